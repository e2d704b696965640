using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Core;

/// <summary>
/// Position, rotation about z (degrees) and scale of a node relative to its parent.
/// World space is y-up; the world matrix follows XNA's row-vector convention (v * M).
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix _world = Matrix.Identity;
    private bool _dirty = true;

    internal Transform(Node node) => Node = node;

    public Node Node { get; }

    public Transform? Parent => Node.Parent?.Transform;

    public Vector3 LocalPosition
    {
        get => GetLocalPosition();
        set
        {
            SetLocalPosition(value);
            MarkDirty();
        }
    }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Matrix LocalMatrix =>
        Matrix.CreateScale(_localScale)
        * Matrix.CreateRotationZ(MathHelper.ToRadians(_localRotation))
        * Matrix.CreateTranslation(GetLocalPosition());

    public Matrix WorldMatrix
    {
        get
        {
            if (_dirty)
            {
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Matrix.Invert(Parent.WorldMatrix));
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => _localRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>World scale, ignoring any skew a rotated parent adds.</summary>
    public Vector3 LossyScale => _localScale * (Parent?.LossyScale ?? Vector3.One);

    public Vector2 TransformPoint(Vector2 local)
    {
        var world = Vector2.Transform(local, WorldMatrix);
        return world;
    }

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, Matrix.Invert(WorldMatrix));

    /// <summary>
    /// Marks this world matrix and every one below it stale. A dirty transform's descendants are dirty
    /// already (reading a world matrix cleans its ancestors before itself), so the walk stops there.
    /// </summary>
    internal void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        var children = Node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkDirty();
        }
    }

    protected virtual Vector3 GetLocalPosition() => _localPosition;

    protected virtual void SetLocalPosition(Vector3 value) => _localPosition = value;

    internal readonly record struct WorldPose(Vector3 Position, float Rotation, Vector3 Scale);

    internal WorldPose CaptureWorldPose() => new(Position, Rotation, LossyScale);

    internal void RestoreWorldPose(WorldPose pose)
    {
        Position = pose.Position;
        Rotation = pose.Rotation;
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        LocalScale = new Vector3(
            SafeDivide(pose.Scale.X, parentScale.X),
            SafeDivide(pose.Scale.Y, parentScale.Y),
            SafeDivide(pose.Scale.Z, parentScale.Z));
    }

    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;
}
