using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_Plugins;

/// <summary>
/// The fly-to-counter effect and the endless shine of an image. A throw's icons fly in the interface plane, where
/// the HUD's counters are: points are canvas points (y-up from the frame's centre, what a UI node's position gives),
/// drawn over every screen by the object pool. Its distances and speeds are world units, drawn at the main camera's
/// scale. Every throw's completion runs exactly once: after its last icon's punch, or at once when the flight cannot
/// go on (its counter's scene unloaded, the game quitting, the punch cut short by the next one).
/// </summary>
public sealed class GameEffector
{
    public const string PoolName = "ThrowPool";

    /// <summary>Canvas points per world unit when there is no main camera: the level camera's scale.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    private const int PoolSize = 10;
    private const float PunchFrom = 0.9f;
    private const float PunchTo = 1.1f;
    private const float PunchStep = 0.3f;
    private const float ShineTurn = 4f;
    private const float ShinePulse = 0.8f;

    private readonly Camera? _camera = RequiredGameParts.MainCamera;

    /// <summary>Canvas points per world unit: the main camera's scale.</summary>
    public float PixelsPerUnit => _camera?.PixelsPerUnit ?? DefaultPixelsPerUnit;

    /// <summary>
    /// Flies <paramref name="poolCount"/> icons from <paramref name="startPoint"/> to <paramref name="endPoint"/>, one every
    /// 0.1 s of game time, each growing to <paramref name="scale"/> and setting off 0.25 s later at <paramref name="speed"/>
    /// world units a second, on a curve or, with <paramref name="isNotCurve"/>, straight. Each landing punches the
    /// target and reports how many have landed to <paramref name="landed"/>; <paramref name="complete"/> rides on the
    /// last punch. With no icon to fly it completes at once.
    /// </summary>
    public void Throw(Sprite sprite, Vector3 startPoint, Transform endPoint, int poolCount, float scale, float speed, Action? complete,
        bool isNotCurve, Action<int>? landed = null)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        ArgumentNullException.ThrowIfNull(endPoint);
        EnsurePoolInitialized();
        var flight = new ThrowFlight(this, sprite, startPoint, endPoint, poolCount, scale, speed, isNotCurve, complete, landed);
        if (poolCount <= 0)
        {
            GameServices.Log.Warning("A throw of {Count} icons to {Target} has nothing to fly; it completes at once", poolCount, endPoint.Node.Name);
            flight.Finish();
            return;
        }
        RewardFlights.Of(Provider_Pool.Instance).Add(flight);
    }

    /// <summary>
    /// The counter's punch: from 0.9 up to 1.1 (OutBack) and back to 1, 0.3 s each, then <paramref name="hitComplete"/>.
    /// The punch running there before is killed, and the completion it carried runs at once; a target whose scene
    /// has gone completes at once too.
    /// </summary>
    public void ThrowHitAction(Transform endPoint, Action? hitComplete)
    {
        ArgumentNullException.ThrowIfNull(endPoint);
        var target = endPoint.Node;
        if (target.IsDestroyed || target.Scene is not { } scene)
        {
            LostCounter(target);
            hitComplete?.Invoke();
            return;
        }
        endPoint.LocalScale = new Vector3(PunchFrom);
        scene.Tweens.KillTweensOf(target);
        var finished = false;
        scene.Tweens.Sequence(target)
            .Append(endPoint.ScaleTo(PunchTo, PunchStep).SetEase(Ease.OutBack))
            .Append(endPoint.ScaleTo(1f, PunchStep))
            .OnComplete(() =>
            {
                finished = true;
                hitComplete?.Invoke();
            })
            .OnKill(() =>
            {
                if (finished || hitComplete is null)
                {
                    return;
                }
                if (target.IsDestroyed)
                {
                    LostCounter(target);
                }
                else
                {
                    GameServices.Log.Information("The punch of {Target} was cut short by the next one; its reward completes now", target.Name);
                }
                hitComplete();
            });
    }

    /// <summary>Starts the endless shine: a slow turn, a pulse to 1.2 times the size and a fade to 0.6 and back; a running one restarts.</summary>
    public static void ShineEffect(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        StopShineEffect(image);
        var transform = image.Transform;
        var state = new ImageState(image.Color, transform.LocalScale, transform.Rotation);
        image.Color = image.Color.WithAlpha(1f);
        transform.LocalScale = state.LocalScale;
        transform.Rotation = 0f;
        var runner = image.Scene.Tweens;
        Tween[] tweens =
        [
            runner.To(() => transform.Rotation, r => transform.Rotation = r, 360f, ShineTurn, image.Node)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental),
            transform.ScaleTo(state.LocalScale * 1.2f, ShinePulse).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo),
            image.FadeTo(0.6f, ShinePulse).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo),
        ];
        GameStatics.Slot<Shines>().Running[image] = (tweens, state);
    }

    /// <summary>Stops the image's shine and puts back its colour, scale and rotation; nothing when it does not shine.</summary>
    public static void StopShineEffect(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (!GameStatics.Slot<Shines>().Running.Remove(image, out var shine))
        {
            return;
        }
        foreach (var tween in shine.Tweens)
        {
            tween.Kill();
        }
        image.Color = shine.State.Color;
        image.Transform.LocalScale = shine.State.LocalScale;
        image.Transform.Rotation = shine.State.Rotation;
    }

    /// <summary>Makes the throw pool, of icons on the pool's canvas, when there is none yet.</summary>
    public static void EnsurePoolInitialized()
    {
        var pool = Provider_Pool.Instance;
        if (!pool.HasPool(PoolName))
        {
            pool.CreatePool(PoolName, MakeIcon, PoolSize);
        }
    }

    private static Node MakeIcon()
    {
        var node = new Node("PoolObj", ui: true);
        node.AddComponent(new Image { RaycastTarget = false, PreserveAspect = true });
        return node;
    }

    private static void LostCounter(Node target) =>
        GameServices.Log.Error("The counter {Target} went away with its scene before its reward landed; the reward completes now", target.Name);

    private sealed class Shines
    {
        public readonly Dictionary<Image, (Tween[] Tweens, ImageState State)> Running = [];
    }
}
