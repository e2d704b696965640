using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// Fluent settings for any tween; each returns the tween itself with its own type, so a sequence stays a sequence.
/// Timing (delay, loops, speed) is fixed once the tween first updates or is placed in a sequence.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease, float overshoot = Easing.DefaultOvershoot) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        return tween;
    }

    /// <summary>Waits this long before starting; the start values are read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        EnsureTimingOpen(tween);
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> cycles; -1 loops until killed, 0 plays once.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType loopType = LoopType.Restart) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, -1);
        EnsureTimingOpen(tween);
        if (tween is Sequence && loopType == LoopType.Incremental)
        {
            throw new ArgumentException("A sequence loops by restarting or yoyo, not incrementally.", nameof(loopType));
        }
        tween.Loops = count == 0 ? 1 : count;
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Follows unscaled time, so it keeps moving while the game's time scale is 0. A tween in a sequence follows the sequence.</summary>
    public static T SetTimeBase<T>(this T tween, TimeBase timeBase) where T : Tween
    {
        tween.TimeBase = timeBase;
        return tween;
    }

    /// <summary>Reads the duration given at creation as a speed in units per second; the seconds follow from the distance at the start.</summary>
    public static T SetSpeedBased<T>(this T tween) where T : Tween
    {
        EnsureTimingOpen(tween);
        if (tween is Sequence)
        {
            throw new InvalidOperationException("A sequence has no distance to be speed-based over.");
        }
        if (tween.Duration <= 0f)
        {
            throw new InvalidOperationException("A speed-based tween needs a positive speed.");
        }
        tween.IsSpeedBased = true;
        return tween;
    }

    /// <summary>
    /// With false the tween is kept at its end instead of being killed there: it stays in its runner, still until
    /// played again (backwards, or forwards after that), and dies only when killed or with its target.
    /// </summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs each time the tween, played backwards, gets back to its start. Replaces an earlier callback.</summary>
    public static T OnRewind<T>(this T tween, Action callback) where T : Tween
    {
        tween.RewindCallback = callback;
        return tween;
    }

    /// <summary>Runs each time the tween reaches its end, or is killed with complete. Replaces an earlier callback.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs whenever the tween dies: killed, completed, or its target destroyed. Replaces an earlier callback.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }

    /// <summary>Runs after every frame the tween moves. Replaces an earlier callback.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    private static void EnsureTimingOpen(Tween tween)
    {
        if (tween.HasBegunUpdating || tween.Owner is not null)
        {
            throw new InvalidOperationException("Timing is set before the tween first updates or is placed in a sequence.");
        }
    }
}
