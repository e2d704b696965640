using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;

/// <summary>
/// The persistent overlay: the full-screen transition that covers the frame while the scenes are swapped, and the
/// two once-per-run popup flags of the lobby, kept here because the overlay outlives every lobby.
/// </summary>
public sealed class ControlUI : Component
{
    public const float TransitionDuration = 0.3f;
    public const float MaxScale = 8f;

    private Action? _onTransitionComplete;
    private Action? _onLoadComplete;

    /// <summary>The round shape that grows from the centre until it covers the frame's diagonal.</summary>
    public Image? _imgTransition;

    public bool DailyRewardPopup;

    public bool RoulettePopup;

    public static ControlUI? Ctrl => GameStatics.Slot<Holder>().Instance;

    protected override void OnCreate()
    {
        GameStatics.Slot<Holder>().Instance = this;
        if (_imgTransition is not null)
        {
            _imgTransition.Transform.LocalScale = Microsoft.Xna.Framework.Vector3.Zero;
        }
    }

    protected override void OnDestroy()
    {
        if (Ctrl == this)
        {
            GameStatics.Slot<Holder>().Instance = null;
        }
    }

    /// <summary>Covers the screen, then runs the action stored at that moment.</summary>
    public void PlaySceneTransition(Action? onTransitionComplete)
    {
        _onTransitionComplete = onTransitionComplete;
        Scale(MaxScale, Ease.OutQuad, () => _onTransitionComplete?.Invoke());
    }

    /// <summary>Uncovers the screen, then runs the action stored at that moment.</summary>
    public void EndSceneTransition(Action? onLoadComplete)
    {
        _onLoadComplete = onLoadComplete;
        Scale(0f, Ease.InQuad, () => _onLoadComplete?.Invoke());
    }

    private void Scale(float scale, Ease ease, Action done)
    {
        if (_imgTransition is null)
        {
            done();
            return;
        }
        _imgTransition.Transform.ScaleTo(scale, TransitionDuration).SetEase(ease).OnComplete(done);
    }

    private sealed class Holder
    {
        public ControlUI? Instance;
    }
}
