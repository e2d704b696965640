using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;
using Norvale_UI;

/// <summary>
/// The one-time gift of 60 minutes of unlimited hearts, offered the first time a player without hearts taps play. It
/// ends through its confirm button; the lobby's tab bar is blocked while it shows and given back however it closes.
/// </summary>
public sealed class UIHeartRefilOnce : UI_Base
{
    public const int GiftMinutes = 60;

    public const float BounceScale = 1.1f;
    public const float BounceSeconds = 0.11f;
    public const float BounceRestSeconds = 1.5f;

    public CommonButtonOnce? _btnConfirm;
    public RectTransform? _heartImageRect;

    /// <summary>The lobby's tab bar, where the lobby has one.</summary>
    public LobbyBottom? _lobbyBottom;

    private GameItemProvider _itemProvider = new();
    private ProviderProperty _provideProperty;
    private Sequence? _bounceSequence;
    private Vector3 _heartScale = Vector3.One;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_btnConfirm is not null)
        {
            RegisterCommonButtons([_btnConfirm]);
        }
        _heartScale = _heartImageRect?.LocalScale ?? _heartScale;
    }

    protected override void OnEnable()
    {
        _itemProvider = new GameItemProvider();
        _provideProperty = new ProviderProperty { ThrowPoint = Transform.Position, ThrowItem = ItemType.UnlimitedHeart, ThrowSpeed = 0f };
        _lobbyBottom?.SetEventTriggersActive(false);
    }

    public override void OnOpenComplete()
    {
        _btnConfirm?.SetAction(Confirm);
        StartBounce();
    }

    protected override void OnDeactivation()
    {
        base.OnDeactivation();
        KillBounce();
        _lobbyBottom?.SetEventTriggersActive(true);
    }

    /// <summary>60 unlimited minutes and, with them, 2 more hearts up to the maximum; the screen closes once they have landed.</summary>
    private void Confirm() => _itemProvider.ProvideAction(_provideProperty, GiftMinutes, Close);

    /// <summary>A quick double beat of the heart picture, then a rest, for as long as the screen stands.</summary>
    private void StartBounce()
    {
        KillBounce();
        if (_heartImageRect is not { } heart)
        {
            return;
        }
        _bounceSequence = Scene.Tweens.Sequence(heart.Node)
            .Append(heart.ScaleTo(_heartScale * BounceScale, BounceSeconds).SetEase(Ease.OutQuad))
            .Append(heart.ScaleTo(_heartScale, BounceSeconds).SetEase(Ease.InQuad))
            .AppendInterval(BounceRestSeconds)
            .SetLoops(-1);
    }

    /// <summary>A bounce cut short would leave the picture swollen, and the next bounce would grow from there.</summary>
    private void KillBounce()
    {
        _bounceSequence?.Kill();
        _bounceSequence = null;
        if (_heartImageRect is { } heart)
        {
            heart.LocalScale = _heartScale;
        }
    }
}
