using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>A sprite, or a flat colour when there is none, drawn over the node's rect.</summary>
public sealed class Image : Graphic
{
    // Canvas pixels per world unit: a sprite's border, in its own pixels, is scaled by this over its pixels per unit.
    private const float CanvasPixelsPerUnit = 100f;

    private static readonly Sprite FlatColour = Sprite.FromTexture(Texture.White);

    private readonly MeshVertex[] _vertices = new MeshVertex[SpriteMesh.SlicedVertexCount];
    private readonly int[] _indices = new int[SpriteMesh.SlicedIndexCount];
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType ImageType { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>The shown share of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits a simple or filled sprite inside the rect at its own aspect, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    protected override void OnDraw(IDrawContext context, float alpha)
    {
        var color = Shade(Color, alpha);
        var rect = RectTransform.Rect;
        var sprite = Sprite ?? FlatColour;
        int vertexCount, indexCount;
        if (Sprite is not null && ImageType == ImageType.Sliced)
        {
            SpriteMesh.WriteSliced(sprite, rect, color, CanvasPixelsPerUnit / sprite.PixelsPerUnit, _vertices, _indices);
            (vertexCount, indexCount) = (SpriteMesh.SlicedVertexCount, SpriteMesh.SlicedIndexCount);
        }
        else
        {
            if (Sprite is not null && PreserveAspect)
            {
                rect = Fit(rect, sprite);
            }
            if (Sprite is not null && ImageType == ImageType.Filled)
            {
                (sprite, rect) = Filled(sprite, rect);
            }
            SpriteMesh.WriteSimple(sprite, rect, color, _vertices, _indices);
            (vertexCount, indexCount) = (SpriteMesh.SimpleVertexCount, SpriteMesh.SimpleIndexCount);
        }
        context.DrawMesh(Sprite?.Texture, _vertices.AsSpan(0, vertexCount), _indices.AsSpan(0, indexCount), RectTransform.WorldMatrix);
    }

    /// <summary>The shown share of the sprite and of the rect, from the left or from the bottom.</summary>
    private (Sprite Sprite, RectangleF Rect) Filled(Sprite sprite, RectangleF rect)
    {
        var source = sprite.Source;
        if (FillMethod == FillMethod.Horizontal)
        {
            var width = (int)MathF.Round(source.Width * _fillAmount);
            return (sprite with { Source = source with { Width = width } }, rect with { Width = rect.Width * _fillAmount });
        }
        var height = (int)MathF.Round(source.Height * _fillAmount);
        // Texture rows run top-down: the bottom share of the picture is its last rows.
        return (sprite with { Source = new Rectangle(source.X, source.Bottom - height, source.Width, height) },
            rect with { Height = rect.Height * _fillAmount });
    }

    private static RectangleF Fit(RectangleF rect, Sprite sprite)
    {
        var aspect = sprite.Source.Width / (float)sprite.Source.Height;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var center = rect.Center;
        return new RectangleF(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
    }
}
