using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

/// <summary>A soft shadow under the plate, a little down and to the left, shown only where no plate of its layer is.</summary>
public sealed class AcrylDropShadow2D : Component
{
    private static readonly Vector2 Offset = new(-0.12f, -0.12f);
    private static readonly Color ShadowColor = new(0.75f, 0.75f, 0.75f, 0.5f);

    private SpriteRenderer? _originalSprite;
    private Node? _shadowNode;

    public void CreateShadow(SpriteRenderer original, Sprite shadowSprite, int zOrder)
    {
        _originalSprite = original;
        _shadowNode = new Node(Node.Name + "_Shadow");
        _shadowNode.SetParent(Node, worldPositionStays: false);
        _shadowNode.Transform.LocalScale = Vector3.One;
        var renderer = _shadowNode.AddComponent<SpriteRenderer>();
        renderer.Sprite = shadowSprite;
        renderer.Color = ShadowColor;
        renderer.SortingLayer = original.SortingLayer;
        renderer.SortingOrder = zOrder - 2;
        renderer.MaskInteraction = MaskInteraction.VisibleOutsideMask;
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    protected override void OnDestroy()
    {
        if (_shadowNode is { IsDestroyed: false })
        {
            _shadowNode.Destroy();
        }
    }

    /// <summary>The shadow keeps its offset in the world while the plate swings.</summary>
    private void Follow()
    {
        if (_shadowNode is null || _originalSprite is null)
        {
            return;
        }
        var position = Transform.Position;
        _shadowNode.Transform.Position = new Vector3(position.X + Offset.X, position.Y + Offset.Y, position.Z);
        _shadowNode.Transform.Rotation = Transform.Rotation;
    }
}
