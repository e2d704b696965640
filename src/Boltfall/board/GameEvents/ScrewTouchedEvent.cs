/// <summary>A tap on a screw is being judged (published before the rules decide).</summary>
public sealed class ScrewTouchedEvent(IScrew screw) : IGameLogicEvent
{
    public IScrew Screw { get; } = screw;
}
