using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>A posed bone of one skeleton. Clips set its local pose; <see cref="Skeleton.UpdateWorldTransform"/> places it.</summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Bone? Parent { get; }

    /// <summary>Relative to the parent bone.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees counter-clockwise, relative to the parent bone.</summary>
    public float Rotation { get; set; }

    public Vector2 Scale { get; set; }

    /// <summary>From the bone's space to the skeleton's (the node's local space), as of the last world update.</summary>
    public Matrix WorldMatrix { get; private set; } = Matrix.Identity;

    public Vector2 WorldPosition => new(WorldMatrix.M41, WorldMatrix.M42);

    public void SetToSetupPose()
    {
        Position = Data.Position;
        Rotation = Data.Rotation;
        Scale = Data.Scale;
    }

    internal void UpdateWorldTransform()
    {
        var local = Matrix.CreateScale(Scale.X, Scale.Y, 1f)
            * Matrix.CreateRotationZ(MathHelper.ToRadians(Rotation))
            * Matrix.CreateTranslation(Position.X, Position.Y, 0f);
        WorldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
    }

    public override string ToString() => Data.Name;
}
