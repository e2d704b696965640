namespace Boltfall.Engine.Animation;

/// <summary>One timed event of a clip, handed to listeners each time playback passes it.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(EventData data, float time)
    {
        Data = data;
        Time = time;
        Int = data.Int;
        Float = data.Float;
        String = data.String;
    }

    public EventData Data { get; }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    public int Int { get; init; }

    public float Float { get; init; }

    public string? String { get; init; }

    public override string ToString() => $"{Data.Name}@{Time}";
}
