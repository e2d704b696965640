using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>
/// What the world and the UI skeleton components share: the skeleton made from its data, its animation state and
/// its mesh; time moves on in <see cref="Update"/>, the pose is applied in <see cref="Pose"/>.
/// </summary>
internal sealed class SkeletonPlayer
{
    private readonly SkeletonMesh _mesh = new();

    public SkeletonData? Data { get; private set; }

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    /// <summary>A fresh skeleton in its setup pose and an empty animation state, or none.</summary>
    public void Set(SkeletonData? data)
    {
        Data = data;
        Skeleton = data is null ? null : new Skeleton(data);
        State = data is null ? null : new AnimationState(data);
        _mesh.Resize(data?.Slots.Count ?? 0);
    }

    public void Update(float deltaTime) => State?.Update(deltaTime);

    public void Pose()
    {
        if (State is not null && Skeleton is not null)
        {
            State.Apply(Skeleton);
            Skeleton.UpdateWorldTransform();
        }
    }

    public void Draw(IDrawContext context, in Matrix world, Color tint)
    {
        if (Skeleton is not null)
        {
            _mesh.Draw(Skeleton, context, world, tint);
        }
    }
}
