using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Validation;

/// <summary>A screw record with where it sits in the level: its set, its place in the set, its centre on the board.</summary>
internal sealed record PlacedScrew(int Set, int Index, ScrewData Data)
{
    public string Name => $"ItemSet[{Set}].Screws[{Index}] (screw {Data.Guid})";

    public Vector2 Centre => new(Data.Position.x, Data.Position.y);

    public bool IsStar => Data.Gimmicks?.Exists(gimmick => gimmick.Type == GimmickType.Star) == true;
}
