/*
 * Runs two independent endless tween loops once the continue screen reports that it has opened,
 * one on the fire image and one on the bomb image. The base class ties that signal to the picture
 * being enabled, and disabling it ends both loops. Either image may be null, in which case only
 * its own loop is skipped. Starting and stopping both go through KillTweens, so a run begins from
 * the rest pose.
 */
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

/// <summary>The bomb of the continue screen: its fuse fire flickers and the bomb swells and shrinks, both without end.</summary>
public sealed class FailReasonEffectBomb : FailReasonEffectBase
{
    public const float FireInterval = 0.05f;
    public const float FireMaxAngle = 3f;
    public const float FireMinScale = 0.95f;
    public const float FireMaxScale = 1.05f;
    public const float PulseScale = 1.05f;
    public const float PulseHalf = 0.5f;

    public Image? _bomb;

    public Image? _bombFire;

    private Tween? _bombFireTween;
    private Tween? _bombTween;

    public override void OnOpenCompletedModal()
    {
        // Without this, a second opening signal would overwrite the handles and leave the earlier
        // loops running beyond reach.
        KillTweens();
        if (_bombFire is { } fire)
        {
            var flame = fire.Transform;
            _bombFireTween = Scene.Tweens.Sequence(fire.Node)
                .AppendCallback(() =>
                {
                    var random = GameRandom.Current;
                    // Maps a draw from 0 up to 1 onto -3 up to 3: 0.5 gives no tilt, 0.75 gives
                    // 1.5.
                    flame.LocalRotation = (random.NextSingle() * 2f - 1f) * FireMaxAngle;
                    // One draw serves both axes, so the flame keeps its proportions; 0.5 gives a
                    // scale of 1.
                    var scale = FireMinScale + random.NextSingle() * (FireMaxScale - FireMinScale);
                    flame.LocalScale = new Vector3(scale, scale, 1f);
                })
                .AppendInterval(FireInterval)
                .SetLoops(-1, LoopType.Restart);
        }
        if (_bomb is { } bomb)
        {
            var body = bomb.Transform;
            _bombTween = Scene.Tweens.Sequence(bomb.Node)
                .Append(body.ScaleTo(PulseScale, PulseHalf).SetEase(Ease.InOutQuad))
                .Append(body.ScaleTo(1f, PulseHalf).SetEase(Ease.InOutQuad))
                .SetLoops(-1, LoopType.Restart);
        }
    }

    protected override void OnDeactivation()
    {
        // The base call drops the screen subscription; without it a hidden picture would start its
        // loops at the next opening.
        base.OnDeactivation();
        KillTweens();
    }

    /// <summary>Back to the rest pose too: a loop cut short would otherwise start its next run from mid-swell.</summary>
    private void KillTweens()
    {
        _bombFireTween?.Kill();
        _bombFireTween = null;
        _bombTween?.Kill();
        _bombTween = null;
        if (_bomb is not null)
        {
            _bomb.Transform.LocalScale = Vector3.One;
        }
        if (_bombFire is not null)
        {
            (_bombFire.Transform.LocalRotation, _bombFire.Transform.LocalScale) = (0f, Vector3.One);
        }
    }
}
