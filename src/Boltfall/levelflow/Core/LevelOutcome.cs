/// <summary>How the level last played ended, as far as it has: cleared, failed for a reason, or not yet.</summary>
public readonly record struct LevelOutcome(bool IsClear, GameFailType? FailType)
{
    public static LevelOutcome None => default;

    public override string ToString() => IsClear ? "clear" : FailType is { } type ? $"fail {type}" : "none";
}
