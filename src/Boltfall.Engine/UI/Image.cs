using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// A sprite, or a flat colour when there is none, drawn over the node's rect; with a <see cref="Material"/>, its shader
/// draws over it, clipped to the image's opaque texels.
/// </summary>
public sealed class Image : Graphic
{
    // Canvas pixels per world unit: a sprite's border, in its own pixels, is scaled by this over its pixels per unit.
    private const float CanvasPixelsPerUnit = 100f;

    // Texels at or below this alpha are outside the image for its material's drawing: its soft edge still takes a little.
    private const float ClipAlphaCutoff = 0.1f;

    private static readonly Sprite FlatColour = Sprite.FromTexture(Texture.White);

    private readonly MeshVertex[] _vertices = new MeshVertex[SpriteMesh.SlicedVertexCount];
    private readonly int[] _indices = new int[SpriteMesh.SlicedIndexCount];
    private Clip? _clip;
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>
    /// A shader drawing over the image, or none for the image alone. It needs the mask of a render pass; drawn into a
    /// plain draw context, the image shows alone.
    /// </summary>
    public ImageMaterial? Material { get; set; }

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
        var world = RectTransform.WorldMatrix;
        context.DrawMesh(Sprite?.Texture, _vertices.AsSpan(0, vertexCount), _indices.AsSpan(0, indexCount), world);
        if (Material is { } material && context is IRenderPassContext pass)
        {
            var clip = _clip ??= new Clip(this);
            clip.Begin(pass, vertexCount, indexCount, world);
            try
            {
                material.Shader.DrawOver(clip, material, this, alpha);
            }
            finally
            {
                clip.End();
            }
        }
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

    /// <summary>
    /// The pass's mask set to this image's shape before the shader's first triangles, and let go after its last:
    /// a shader that draws nothing this frame costs no mask work.
    /// </summary>
    private sealed class Clip(Image image) : IClippedDrawContext
    {
        private IRenderPassContext? _pass;
        private int _vertexCount;
        private int _indexCount;
        private Matrix _world;
        private bool _masked;

        public void Begin(IRenderPassContext pass, int vertexCount, int indexCount, in Matrix world) =>
            (_pass, _vertexCount, _indexCount, _world, _masked) = (pass, vertexCount, indexCount, world, false);

        public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world)
        {
            var pass = _pass ?? throw new InvalidOperationException("An image shader draws only while its image draws.");
            if (!_masked)
            {
                pass.ClearMask();
                pass.AddToMask(image.Sprite?.Texture, image._vertices.AsSpan(0, _vertexCount), image._indices.AsSpan(0, _indexCount), _world, ClipAlphaCutoff);
                pass.SetMaskInteraction(MaskInteraction.VisibleInsideMask);
                _masked = true;
            }
            pass.DrawMesh(texture, vertices, indices, world);
        }

        public void End()
        {
            if (_masked)
            {
                _pass?.SetMaskInteraction(MaskInteraction.None);
            }
            (_pass, _masked) = (null, false);
        }
    }
}
