using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The level HUD between the board and the item bar: the level caption (<c>LevelViewer</c>, the hard icon left of its
/// text), the retry button on the right (<c>UIBtnRetry</c>) and under them the tutorial caption (<c>TutorialTextViewer</c>),
/// whose first two levels' looks are <see cref="Level1Look"/> and <see cref="Level2Look"/>. It has a canvas of its own
/// beside the top bar's, under the screens: it does not rise with the bar while rewards fly to it.
/// </summary>
public static class LevelHud
{
    /// <summary>Centres, in reference pixels from the top.</summary>
    public const float CaptionY = 1425f;
    public const float RetryY = 1430f;
    public const float TutorialY = 1545f;

    private static readonly Color Shadow = new(0x2B, 0x20, 0x36);

    /// <summary>Level 1's caption: a warm orange outline over a soft drop shadow.</summary>
    public static readonly TextMaterial Level1Look = new()
    {
        OutlineColor = new Color(0xC2, 0x4E, 0x12),
        OutlineWidth = 10f,
        ShadowColor = Shadow * 0.45f,
        ShadowOffset = new Vector2(0f, -8f),
    };

    /// <summary>Level 2's caption: a deep blue outline ringed in sky blue, over a drop shadow.</summary>
    public static readonly TextMaterial Level2Look = new()
    {
        OutlineColor = new Color(0x1F, 0x4F, 0xA8),
        OutlineWidth = 8f,
        OuterOutlineColor = new Color(0xB8, 0xE4, 0xFF),
        OuterOutlineWidth = 6f,
        ShadowColor = Shadow * 0.4f,
        ShadowOffset = new Vector2(0f, -8f),
    };

    /// <summary>The tutorial caption's own look and size, for the gimmick levels' captions; the level caption's look too.</summary>
    public static readonly TextMaterial CaptionLook = new() { OutlineColor = Shadow, OutlineWidth = 5f };

    public const float CaptionFontSize = 58f;

    public static void Build(Scene scene, LevelHudArt art)
    {
        var hud = Ui.Root(scene, "LevelHUD", HudBar.SortOrder).Node;
        BuildLevelCaption(hud, art);
        BuildRetry(hud, art);
        BuildTutorialCaption(hud, art);
    }

    private static void BuildLevelCaption(Node hud, LevelHudArt art)
    {
        // The icon and the text read as one centred group: the text alone is centred once the icon hides.
        var row = Ui.Panel(hud, nameof(LevelViewer)).Anchor(new Vector2(0.5f, 1f)).Size(620f, 96f).Position(0f, -CaptionY).Node;
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 14f });
        var icon = Ui.Panel(row, "hardIcon").Size(72f, 77f).Image(art.HardIcon, Color.White)
            .With<Image>(static i => (i.PreserveAspect, i.RaycastTarget) = (true, false)).Get<Image>();
        icon.Node.SetActive(false);
        var text = Ui.Panel(row, "textLevel").Size(0f, 96f).Text(art.Bold, "", 66f, Color.White)
            .With<Text>(static t => (t.RaycastTarget, t.AutoSize, t.MinFontSize, t.Material) = (false, true, 36f, CaptionLook)).Get<Text>();
        row.AddComponent(new LevelViewer { _hardIcon = icon, _textLevel = text });
    }

    private static void BuildRetry(Node hud, LevelHudArt art)
    {
        var button = Ui.Panel(hud, nameof(UIBtnRetry)).Anchor(new Vector2(1f, 1f)).Size(110f, 110f).Position(-95f, -RetryY)
            .Image(art.Button, ScreenArt.Support, ImageType.Sliced)
            .Child("Icon", i => i.Stretch(-16f).Position(0f, 3f).Image(art.Retry, Color.White).With<Image>(static g => (g.PreserveAspect, g.RaycastTarget) = (true, false)))
            .Node;
        button.AddComponent(new UIBtnRetry { useButtonPress = true });
    }

    private static void BuildTutorialCaption(Node hud, LevelHudArt art)
    {
        var caption = Ui.Panel(hud, nameof(TutorialTextViewer)).Anchor(new Vector2(0.5f, 1f)).Size(1000f, 130f).Position(0f, -TutorialY).Node;
        var text = Ui.Panel(caption, "textTutorial").Stretch().Text(art.Bold, "", CaptionFontSize, Color.White)
            .With<Text>(static t => (t.RaycastTarget, t.Wrap, t.AutoSize, t.MinFontSize, t.Material) = (false, true, true, 30f, CaptionLook)).Get<Text>();
        text.Node.AddComponent(new Localize_Text { text = text });
        caption.AddComponent(new TutorialTextViewer { Level1Material = Level1Look, Level2Material = Level2Look });
    }
}
