using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Animation;

/// <summary>
/// Plays and draws a skeleton on its node. Time moves on in the update, where the animation state raises its
/// notices; the pose is applied in the late update, so a clip set anywhere in the frame shows in that frame.
/// Slots draw in slot order at the renderer's sorting layer and order, tinted by the skeleton's and their own colour.
/// </summary>
public sealed class SkeletonAnimation : Renderer
{
    private SkeletonData? _data;
    private Skeleton? _skeleton;
    private AnimationState? _state;
    private readonly SkeletonMesh _mesh = new();

    /// <summary>Setting it makes a fresh skeleton in its setup pose and an empty animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            _skeleton = value is null ? null : new Skeleton(value);
            _state = value is null ? null : new AnimationState(value);
            _mesh.Resize(value?.Slots.Count ?? 0);
        }
    }

    public Skeleton Skeleton => _skeleton ?? throw NoData();

    public AnimationState AnimationState => _state ?? throw NoData();

    /// <summary>How much of the node's movement the skeleton's physics follows; kept for the game, as no clip simulates physics.</summary>
    public Vector2 PhysicsPositionInheritanceFactor { get; set; } = Vector2.One;

    /// <summary>How much of the node's rotation the skeleton's physics follows; kept for the game, as no clip simulates physics.</summary>
    public float PhysicsRotationInheritanceFactor { get; set; } = 1f;

    protected internal override void OnUpdate() => _state?.Update(Time.DeltaTime);

    protected internal override void OnLateUpdate()
    {
        if (_state is not null && _skeleton is not null)
        {
            _state.Apply(_skeleton);
            _skeleton.UpdateWorldTransform();
        }
    }

    /// <summary>Consecutive slots on one texture go out as one mesh, in the node's local space.</summary>
    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (_skeleton is not null)
        {
            _mesh.Draw(_skeleton, context, world, Color.White);
        }
    }

    private InvalidOperationException NoData() => new($"The skeleton animation on '{Node.Name}' has no skeleton data.");
}
