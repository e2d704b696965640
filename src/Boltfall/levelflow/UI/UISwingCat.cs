/*
 * Moves its node's RectTransform around a closed path, built at creation about the position it had
 * then. Enabling puts the cat back, makes a paused tween and subscribes to the parent
 * UIGameClear's OnPlayAnimationComplete, which starts the lap; disabling kills the tween, puts the
 * cat back and unsubscribes. If the RectTransform or the UIGameClear is missing at creation, an
 * error is logged and enabling and disabling do nothing.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>The clear screen's cat, swinging along a figure eight 200 wide and 100 high, a lap every 3 s.</summary>
public sealed class UISwingCat : Component
{
    private const int PathPoints = 61;

    private UIGameClear? _uiGameClear;
    private RectTransform? _rect;
    private Vector2 _initialPosition;
    private Vector3 _initialScale = Vector3.One;
    private Vector3[] _infinityPath = [];
    private Tween? _swingScrewTween;

    /// <summary>Sixty points over one turn of t, and the first again to close the loop.</summary>
    public static Vector3[] CreateInfinityPath(Vector3 center)
    {
        var path = new Vector3[PathPoints];
        for (var i = 0; i < PathPoints - 1; i++)
        {
            // t runs from 0 to pi, so X makes one full wave and Y two, which draws the eight: t =
            // pi/8 gives about (+71, +50) from the centre, t = pi/4 gives (+100, 0). The 59 is
            // PathPoints - 2, the last index of this loop, and has to change with it.
            var t = i / 59f * MathF.PI;
            path[i] = new Vector3(center.X + MathF.Sin(2f * t) * 100f, center.Y + MathF.Sin(4f * t) * 50f, center.Z);
        }
        // An exact copy makes both ends of the path equal, so a restarted lap continues without a
        // jump.
        path[^1] = path[0];
        return path;
    }

    protected override void OnCreate()
    {
        _rect = Transform as RectTransform;
        if (_rect is null)
        {
            Log.Error("{Text:l}", "RectTransform is null");
            return;
        }
        _uiGameClear = Node.GetComponentInParent<UIGameClear>(includeInactive: true);
        if (_uiGameClear is null)
        {
            Log.Error("{Text:l}", "UIGameClear is null");
            return;
        }
        _initialPosition = _rect.AnchoredPosition;
        _initialScale = _rect.LocalScale;
        _infinityPath = CreateInfinityPath(new Vector3(_initialPosition, 0f));
    }

    protected override void OnEnable()
    {
        if (_rect is null || _uiGameClear is null)
        {
            return;
        }
        Restore();
        CreateTween();
        _uiGameClear.OnPlayAnimationComplete += PlaySwingScrewAnimation;
    }

    protected override void OnDisable()
    {
        if (_rect is null || _uiGameClear is null)
        {
            return;
        }
        _swingScrewTween?.Kill();
        _swingScrewTween = null;
        Restore();
        _uiGameClear.OnPlayAnimationComplete -= PlaySwingScrewAnimation;
    }

    /// <summary>The lap along the path, made paused: the end of the screen's entrance starts it.</summary>
    public void CreateTween()
    {
        var rect = _rect!;
        _swingScrewTween = Scene.Tweens.Path(() => new Vector3(rect.AnchoredPosition, 0f), p => rect.AnchoredPosition = new Vector2(p.X, p.Y),
                _infinityPath, 3f, PathType.CatmullRom, Node)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
        _swingScrewTween.Pause();
    }

    public void PlaySwingScrewAnimation() => _swingScrewTween?.Play();

    private void Restore()
    {
        _rect!.AnchoredPosition = _initialPosition;
        _rect.LocalScale = _initialScale;
    }
}
