using Microsoft.Xna.Framework;

/// <summary>
/// A screw as the level model has it: where it is, what box it goes to, its plate, and what its gimmicks tie it to
/// (as indices of other screws; -1 for none).
/// </summary>
public sealed class ModelScrew
{
    public required int Index { get; init; }

    public required int Guid { get; init; }

    public required ScrewKind Kind { get; init; }

    public required int Plate { get; init; }

    public required Vector2 Position { get; init; }

    /// <summary>The other screw of its rope, or -1.</summary>
    public int RopePartner { get; set; } = -1;

    /// <summary>For a chain root, the screws chained to it: it is held while any of them is on the board.</summary>
    public UInt128 ChainVictims { get; set; }

    /// <summary>Whether it carries a lock, and the screws whose keys open it: it is held until one of them has been taken.</summary>
    public bool IsLocked { get; set; }

    public UInt128 LockKeys { get; set; }

    /// <summary>Its counting gimmicks (ice, shutter, bomb), as indices into the model's counters.</summary>
    public List<int> Counters { get; } = [];

    public string Name => $"screw {Guid}";
}
