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
    private MeshVertex[] _vertices = [];
    private int[] _indices = [];

    /// <summary>Setting it makes a fresh skeleton in its setup pose and an empty animation state.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            _skeleton = value is null ? null : new Skeleton(value);
            _state = value is null ? null : new AnimationState(value);
            var slots = value?.Slots.Count ?? 0;
            _vertices = new MeshVertex[slots * SpriteMesh.SimpleVertexCount];
            _indices = new int[slots * SpriteMesh.SimpleIndexCount];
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
        if (_skeleton is null)
        {
            return;
        }
        var tint = _skeleton.Color;
        Texture? batchTexture = null;
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var slot in _skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment)
            {
                continue;
            }
            var color = Multiply(tint, slot.Color);
            if (color.A == 0)
            {
                continue;
            }
            var sprite = attachment.Sprite;
            if (vertexCount > 0 && sprite.Texture != batchTexture)
            {
                Flush(context, batchTexture, vertexCount, indexCount, world);
                (vertexCount, indexCount) = (0, 0);
            }
            batchTexture = sprite.Texture;
            var vertices = _vertices.AsSpan(vertexCount, SpriteMesh.SimpleVertexCount);
            var indices = _indices.AsSpan(indexCount, SpriteMesh.SimpleIndexCount);
            SpriteMesh.WriteSimple(sprite, sprite.Bounds, color.Premultiply(), vertices, indices);
            var place = attachment.LocalMatrix * slot.Bone.WorldMatrix;
            foreach (ref var vertex in vertices)
            {
                vertex = vertex with { Position = Vector2.Transform(vertex.Position, place) };
            }
            foreach (ref var index in indices)
            {
                index += vertexCount;
            }
            vertexCount += SpriteMesh.SimpleVertexCount;
            indexCount += SpriteMesh.SimpleIndexCount;
        }
        if (vertexCount > 0)
        {
            Flush(context, batchTexture, vertexCount, indexCount, world);
        }
    }

    private void Flush(IDrawContext context, Texture? texture, int vertexCount, int indexCount, in Matrix world) =>
        context.DrawMesh(texture, _vertices.AsSpan(0, vertexCount), _indices.AsSpan(0, indexCount), world);

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private InvalidOperationException NoData() => new($"The skeleton animation on '{Node.Name}' has no skeleton data.");
}
