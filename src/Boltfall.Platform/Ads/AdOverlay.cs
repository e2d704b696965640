using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Platform.Ads;

/// <summary>
/// The stand-in advert on screen: a dark cover over the whole window that takes every tap, a plain panel with the
/// advert tag, its message and a countdown of <see cref="CountdownSeconds"/> of real time (the game's time scale does
/// not slow it), and a close button named <see cref="CloseButtonName"/>. It closes itself when the countdown ends.
/// </summary>
public sealed class AdOverlay : Component
{
    public const float CountdownSeconds = 3f;

    /// <summary>Above every screen of the game, below the scene transition.</summary>
    public const int SortOrder = 9_000;

    public const string CloseButtonName = "btnAdClose";

    private static readonly Color Ink = new(0x3A, 0x3A, 0x46);
    private static readonly Color TagColor = new(0xA5, 0xAC, 0xB8);
    private static readonly Color CountdownColor = new(0xFF, 0x9A, 0x2E);

    private Action<bool>? _closed;
    private Text? _countdown;
    private string _countdownFormat = "{0}";
    private double _end;
    private int _shownSeconds;

    /// <summary>Seconds left on the countdown, as shown.</summary>
    public int SecondsShown => _shownSeconds;

    /// <summary>Puts the overlay over everything; <paramref name="closed"/> runs once, true when the countdown ran out.</summary>
    public static AdOverlay Open(EngineLoop loop, AdOverlayStyle style, AdOverlayTexts texts, Action<bool> closed)
    {
        var root = Ui.Root(loop.Scenes.Persistent, nameof(AdOverlay), SortOrder).Node;
        Ui.Panel(root, "Cover").Stretch(20f).Image(null, Color.Black * 0.85f);
        var panel = Ui.Panel(root, "Panel").Size(900f, 1240f).Image(style.Panel, Color.White, ImageType.Sliced).Node;
        var tag = Ui.Panel(panel, "Tag").Anchor(new Vector2(0f, 1f)).Size(200f, 96f).Position(170f, -120f)
            .Image(style.Tag, TagColor, ImageType.Sliced).With<Image>(static i => i.RaycastTarget = false).Node;
        Label(tag, "Title", style, texts.Title, 46f, Color.White).Rect.Stretch(-14f);
        var message = Label(panel, "Message", style, texts.Message, 76f, Ink).Size(740f, 560f).Position(0f, 40f).Get<Text>();
        message.Wrap = true;
        var countdown = Label(panel, "Countdown", style, "", 64f, CountdownColor).Size(740f, 110f).Position(0f, -460f).Get<Text>();
        var overlay = root.AddComponent(new AdOverlay
        {
            _closed = closed,
            _countdown = countdown,
            _countdownFormat = texts.Countdown,
            _end = loop.Time.RealtimeSinceStartup + CountdownSeconds,
        });
        Ui.Panel(panel, CloseButtonName).Anchor(Vector2.One).Size(124f, 128f).Position(-100f, -110f)
            .Image(style.Close, Color.White).Button(() => overlay.Finish(watched: false));
        overlay.ShowSeconds((int)CountdownSeconds);
        return overlay;
    }

    protected override void OnUpdate()
    {
        var left = _end - Time.RealtimeSinceStartup;
        if (left <= 1e-9)
        {
            Finish(watched: true);
            return;
        }
        ShowSeconds((int)Math.Ceiling(left - 1e-9));
    }

    private void ShowSeconds(int seconds)
    {
        if (seconds == _shownSeconds || _countdown is null)
        {
            return;
        }
        _shownSeconds = seconds;
        _countdown.Value = string.Format(CultureInfo.CurrentCulture, _countdownFormat, seconds);
    }

    private void Finish(bool watched)
    {
        if (_closed is not { } closed)
        {
            return;
        }
        _closed = null;
        Node.Destroy();
        closed(watched);
    }

    private static UiBuilder Label(Node parent, string name, AdOverlayStyle style, string value, float size, Color color) =>
        Ui.Panel(parent, name).Text(style.Font, value, size, color)
            .With<Text>(static t => (t.AutoSize, t.MinFontSize, t.RaycastTarget) = (true, 24f, false));
}
