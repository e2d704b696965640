using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Norvale_Plugins;

/// <summary>
/// One throw: its icons launched one after another, their landings counted, and its completion run exactly once,
/// on the last punch or when the flight is ended early.
/// </summary>
internal sealed class ThrowFlight(
    GameEffector effector, Sprite sprite, Vector3 start, Transform target, int count, float scale, float speed, bool isNotCurve,
    Action? complete, Action<int>? landed)
{
    private const float LaunchInterval = 0.1f;
    private const float SetOffDelay = 0.25f;
    private const float GrowDuration = 0.3f;
    private const float StartSpread = 0.2f;
    private const float CurveHeight = 0.3f;
    private const float CurveDrop = 0.2f;
    private const float FlightDepth = 10f;

    // Frame times such as 1/60 do not sum to round numbers; a launch this close to due is due.
    private const float Epsilon = 1e-4f;

    private readonly List<Node> _flying = [];
    private readonly HUD_Provider? _hud = target.Node.GetComponentInParent<HUD_Provider>(includeInactive: true);
    private RewardFlights? _owner;
    private float _elapsed;
    private int _launched;
    private int _arrived;

    public Transform Target => target;

    public bool IsDone { get; private set; }

    /// <summary>Joins the running flights and launches its first icon at once.</summary>
    public void Begin(RewardFlights owner)
    {
        _owner = owner;
        _hud?.BeginLanding();
        Advance(0f);
    }

    /// <summary>Launches the icons due by now on game time; a target gone with its scene ends the flight.</summary>
    public void Advance(float deltaTime)
    {
        if (IsDone)
        {
            return;
        }
        if (target.Node.IsDestroyed)
        {
            Abort("its counter went away with its scene");
            return;
        }
        _elapsed += deltaTime;
        while (!IsDone && _launched < count && _launched * LaunchInterval <= _elapsed + Epsilon)
        {
            Launch(_launched++);
        }
    }

    /// <summary>Ends the flight before its icons land: they go back to the pool, and the completion runs now.</summary>
    /// <param name="expected">True when the game is quitting: cutting the flight short is then how it ends, not a fault.</param>
    public void Abort(string reason, bool expected = false)
    {
        if (IsDone)
        {
            return;
        }
        GameServices.Log.Write(expected ? Serilog.Events.LogEventLevel.Information : Serilog.Events.LogEventLevel.Error,
            "A reward flight to {Target} ended before its icons landed ({Reason}); the reward completes now", target.Node.Name, reason);
        _launched = count;
        foreach (var icon in _flying)
        {
            icon.Scene?.Tweens.KillTweensOf(icon);
            Provider_Pool.Instance.ReturnObject(GameEffector.PoolName, icon);
        }
        _flying.Clear();
        Finish();
    }

    /// <summary>Runs the completion, once.</summary>
    public void Finish()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        _owner?.Remove(this);
        if (_owner is not null)
        {
            _hud?.EndLanding();
        }
        try
        {
            complete?.Invoke();
        }
        catch (Exception error)
        {
            GameServices.Log.Error(error, "Error in the completion of a reward that flew to {Target}", target.Node.Name);
        }
    }

    private void Launch(int index)
    {
        var unit = effector.PixelsPerUnit;
        var random = GameRandom.Current;
        var from = new Vector3(
            start.X + Spread(random) * unit, start.Y + Spread(random) * unit, FlightDepth);
        var to = target.Position with { Z = FlightDepth };
        var control = isNotCurve
            ? new Vector3((from.X + to.X) / 2f, (from.Y + to.Y) / 2f, FlightDepth)
            : new Vector3(Vector_Util.CalcMidCurvePoint(from, to, CurveHeight, true).X * 0.1f, from.Y - CurveDrop * unit, FlightDepth);
        if (Provider_Pool.Instance.GetObject(GameEffector.PoolName) is not { } icon || icon.GetComponent<Image>() is not { } image)
        {
            GameServices.Log.Error("No icon was free to fly to {Target} (icon {Index}); it counts as landed", target.Node.Name, index);
            Arrive(null);
            return;
        }
        image.Sprite = sprite;
        icon.RectTransform.SizeDelta = sprite.Size * unit;
        var transform = icon.Transform;
        transform.Position = from;
        transform.LocalScale = Vector3.Zero;
        transform.ScaleTo(scale, GrowDuration);
        transform.PathTo([control, to], speed * unit, PathType.CatmullRom)
            .SetSpeedBased().SetEase(Ease.InCirc).SetDelay(SetOffDelay)
            .OnComplete(() => Arrive(icon));
        _flying.Add(icon);
    }

    private void Arrive(Node? icon)
    {
        if (IsDone)
        {
            return;
        }
        if (icon is not null)
        {
            _flying.Remove(icon);
            icon.Scene?.Tweens.KillTweensOf(icon);
            Provider_Pool.Instance.ReturnObject(GameEffector.PoolName, icon);
        }
        _arrived++;
        landed?.Invoke(_arrived);
        effector.ThrowHitAction(target, _arrived == count ? Finish : null);
    }

    private static float Spread(Random random) => (float)(random.NextDouble() * 2.0 - 1.0) * StartSpread;
}
