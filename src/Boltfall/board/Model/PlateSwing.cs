/// <summary>How a plate left on one screw swings: the places it passes through, and whether it may stall balanced over its screw.</summary>
public sealed record PlateSwing(IReadOnlyList<PlatePose> Places, bool Stalls);
