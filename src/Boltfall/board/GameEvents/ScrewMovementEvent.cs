/// <summary>A screw from the board has just been given a box hole or a stash slot.</summary>
public sealed class ScrewMovementEvent(ScrewModelView screw) : IGameLogicEvent
{
    public ScrewModelView Screw { get; } = screw;
}
