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
    private readonly SkeletonPlayer _player = new();

    /// <summary>Setting it makes a fresh skeleton in its setup pose and an empty animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => _player.Data;
        set => _player.Set(value);
    }

    public Skeleton Skeleton => _player.Skeleton ?? throw NoData();

    public AnimationState AnimationState => _player.State ?? throw NoData();

    /// <summary>How much of the node's movement the skeleton's physics follows; kept for the game, as no clip simulates physics.</summary>
    public Vector2 PhysicsPositionInheritanceFactor { get; set; } = Vector2.One;

    /// <summary>How much of the node's rotation the skeleton's physics follows; kept for the game, as no clip simulates physics.</summary>
    public float PhysicsRotationInheritanceFactor { get; set; } = 1f;

    protected internal override void OnUpdate() => _player.Update(Time.DeltaTime);

    protected internal override void OnLateUpdate() => _player.Pose();

    /// <summary>Consecutive slots on one texture go out as one mesh, in the node's local space.</summary>
    public override void Draw(IDrawContext context, in Matrix world) => _player.Draw(context, world, Color.White);

    private InvalidOperationException NoData() => new($"The skeleton animation on '{Node.Name}' has no skeleton data.");
}
