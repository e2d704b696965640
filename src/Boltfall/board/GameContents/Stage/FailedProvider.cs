/// <summary>The board's record of why the level failed and which screws the blocking gimmick held.</summary>
public sealed class FailedProvider
{
    public GimmickType FailedGimmickType { get; set; }

    public GameFailType FailedType { get; set; }

    public List<IScrew> Screws { get; } = [];

    /// <summary>The failure has been announced; each failure is announced once.</summary>
    public bool IsAnnounced { get; set; }
}
