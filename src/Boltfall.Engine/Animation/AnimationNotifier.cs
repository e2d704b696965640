namespace Boltfall.Engine.Animation;

/// <summary>
/// The notices of track entries, heard on one entry or, on an <see cref="AnimationState"/>, on all of its entries.
/// </summary>
public abstract class AnimationNotifier
{
    private protected AnimationNotifier() { }

    /// <summary>The entry became its track's current one.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>Another entry replaced this one.</summary>
    public event Action<TrackEntry>? Interrupt;

    /// <summary>The entry will never be applied again (replaced or cleared).</summary>
    public event Action<TrackEntry>? End;

    /// <summary>The entry's clip played to its end: each loop, or once for a clip that does not loop.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Playback passed a timed event of the clip.</summary>
    public event Action<TrackEntry, AnimationEvent>? Event;

    private protected void Notify(Notice notice, TrackEntry entry, AnimationEvent? animationEvent)
    {
        switch (notice)
        {
            case Notice.Start:
                Start?.Invoke(entry);
                break;
            case Notice.Interrupt:
                Interrupt?.Invoke(entry);
                break;
            case Notice.End:
                End?.Invoke(entry);
                break;
            case Notice.Complete:
                Complete?.Invoke(entry);
                break;
            case Notice.Event:
                Event?.Invoke(entry, animationEvent!);
                break;
        }
    }
}
