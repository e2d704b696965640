using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>
/// A bone of a skeleton and its setup pose, relative to its parent (y-up, degrees counter-clockwise).
/// A parent always comes before its children, so one pass in bone order poses the whole tree.
/// </summary>
public sealed class BoneData : INamed
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public Vector2 Position { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public override string ToString() => Name;
}
