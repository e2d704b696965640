/*
 * Creation records the button, the dim and the full colours of the child graphics, because the
 * fades scale those recorded colours. Enabling looks up the gimmick for the player's current
 * level, fills in title and icon, drops everything to alpha 0, then starts the fades and the
 * endless turn of the light. The tap that closes the screen is attached when the fade sequence
 * completes. Deactivation blanks the graphics, kills the tweens and detaches the tap.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The new-gimmick announcement at the levels that bring one: its title, its icon and a slowly turning light fade in
/// over a darkening dim, and once they have, a tap anywhere closes it.
/// </summary>
public sealed class UIGimmickReveal : UI_Base
{
    public const float FadeDuration = 0.2f;
    /// <summary>
    /// Degrees a second; OnEnable divides a full turn by it, so 360 / 5 gives 72 s a turn.
    /// </summary>
    public const float RotateSpeed = 5f;

    /// <summary>How dark the dim gets behind the announcement.</summary>
    private const float DimAlpha = 0.8f;

    public Text? _textTitle;
    public Image? _imgIcon;
    public Image? _imgEffect;

    /// <summary>The gimmicks' icons by type; none for a type without one.</summary>
    public Func<GimmickType, Sprite?>? _gimmickIcons;

    /// <summary>
    /// Keyed by unlock level, the reverse of the unlock list. ToDictionary throws on a repeated
    /// key, so two gimmicks on one level would fail the construction of this screen.
    /// </summary>
    private readonly Dictionary<ushort, GimmickType> _gimmickRevealMap =
        GimmickUnlockLevels.InOrder.ToDictionary(entry => (ushort)entry.Value, entry => entry.Key);

    private readonly List<(Graphic Graphic, Color Opaque)> _graphics = [];
    private Button? _btnConfirm;
    private Image? _imgDim;
    private Color _dimOpaque = Color.Black;
    private Sequence? _fadeSequence;
    private Tween? _effectSequence;

    /// <summary>The title of each gimmick's cat.</summary>
    public static string Title(GimmickType type) => type switch
    {
        GimmickType.Star => "STAR CAT",
        GimmickType.Rope => "ROPE CAT",
        GimmickType.Ice => "ICE CAT",
        GimmickType.Shutter => "SHUTTER CAT",
        GimmickType.Bomb => "BOMB CAT",
        GimmickType.ChainRoot or GimmickType.ChainVictim => "RIBBON CAT",
        GimmickType.Key or GimmickType.Lock => "KEY CAT",
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "There is no such gimmick."),
    };

    protected override void OnCreate()
    {
        base.OnCreate();
        _btnConfirm = GetComponent<Button>();
        _imgDim = GetComponent<Image>();
        if (_imgDim is not null)
        {
            // Alpha is forced to 1 so that the factor in SetupDimAlpha is the dim's real alpha:
            // 0.8 gives about 204 of 255, whatever alpha the image was set up with.
            _dimOpaque = _imgDim.Color.WithAlpha(1f);
        }
        foreach (var graphic in Node.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (graphic != _imgDim)
            {
                _graphics.Add((graphic, graphic.Color));
            }
        }
    }

    protected override void OnEnable()
    {
        SetupGimmick();
        SetupGraphicsAlpha(0f);
        SetupDimAlpha(0f);
        var tweens = Scene.Tweens;
        _fadeSequence = tweens.Sequence(Node);
        foreach (var (graphic, opaque) in _graphics)
        {
            // The factor multiplies the recorded colour, so a graphic whose own alpha is 128 ends
            // at 128, not at 255.
            _fadeSequence.Insert(0f, tweens.To(() => graphic.Color.A / 255f, a => graphic.Color = opaque * a, 1f, FadeDuration, graphic.Node)
                .SetEase(Ease.OutQuad));
        }
        _fadeSequence.Insert(0f, tweens.To(() => _imgDim?.Color.A / 255f ?? 0f, SetupDimAlpha, DimAlpha, FadeDuration, Node)
                .SetEase(Ease.OutQuad))
            .OnComplete(() =>
            {
                // Attached only now, so a tap during the 0.2 s fade does not close the screen.
                if (_btnConfirm is not null)
                {
                    _btnConfirm.OnClick += Close;
                }
            });
        if (_imgEffect is { } effect)
        {
            _effectSequence = effect.Transform.LocalRotateTo(360f, 360f / RotateSpeed).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
    }

    public void SetupGimmick()
    {
        // Without a player record the lookup uses level 0. When no gimmick matches, title and icon
        // keep what they had and OnEnable still runs the fade, so a tap can still close the
        // screen.
        if (!_gimmickRevealMap.TryGetValue((ushort)(Data.Player?.Level.Value ?? 0), out var type))
        {
            Log.Error("{Text:l}", "Gimmick Type is not found.");
            return;
        }
        SetupTitleText(type);
        SetupIcon(type);
    }

    public void SetupTitleText(GimmickType type)
    {
        if (_textTitle is not null)
        {
            _textTitle.Value = Title(type);
        }
    }

    public void SetupIcon(GimmickType type)
    {
        if (_gimmickIcons?.Invoke(type) is not { } icon)
        {
            Log.Error("{Text:l}", "Gimmick Icon is not found.");
            return;
        }
        if (_imgIcon is not null)
        {
            _imgIcon.Sprite = icon;
        }
    }

    /// <summary>Every graphic of the announcement but the dim, at its own colour and this alpha.</summary>
    public void SetupGraphicsAlpha(float alpha)
    {
        foreach (var (graphic, opaque) in _graphics)
        {
            graphic.Color = opaque * alpha;
        }
    }

    public void SetupDimAlpha(float alpha)
    {
        if (_imgDim is not null)
        {
            _imgDim.Color = _dimOpaque * alpha;
        }
    }

    public override void OnOpenComplete() { }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        SetupGraphicsAlpha(0f);
        SetupDimAlpha(0f);
        _fadeSequence?.Kill();
        _effectSequence?.Kill();
        (_fadeSequence, _effectSequence) = (null, null);
        if (_imgEffect is not null)
        {
            _imgEffect.Transform.LocalRotation = 0f;
        }
        // Left attached, the handler would be added again at each opening and one tap would call
        // Close several times. Removing a handler that was never attached does nothing, which
        // covers leaving in mid-fade.
        if (_btnConfirm is not null)
        {
            _btnConfirm.OnClick -= Close;
        }
    }
}
