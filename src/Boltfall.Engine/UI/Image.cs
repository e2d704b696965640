using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>A sprite, or a flat colour when there is none, drawn over the node's rect.</summary>
public sealed class Image : Graphic
{
    // Canvas pixels per world unit: a sprite's border, in its own pixels, is scaled by this over its pixels per unit.
    private const float CanvasPixelsPerUnit = 100f;

    private readonly UiMesh _mesh = new();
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
        _mesh.Clear();
        var color = Shade(Color, alpha);
        var rect = RectTransform.Rect;
        if (Sprite is not { } sprite)
        {
            _mesh.AddQuad(rect, Vector2.Zero, Vector2.One, color);
        }
        else if (ImageType == ImageType.Sliced)
        {
            AddSliced(sprite, rect, color);
        }
        else
        {
            AddWhole(sprite, PreserveAspect ? Fit(rect, sprite) : rect, color);
        }
        if (_mesh.Vertices.Length > 0)
        {
            context.DrawMesh(Sprite?.Texture, _mesh.Vertices, _mesh.Indices, RectTransform.WorldMatrix);
        }
    }

    private void AddWhole(Sprite sprite, RectangleF rect, Color color)
    {
        var (uvMin, uvMax) = UvBounds(sprite);
        if (ImageType == ImageType.Filled)
        {
            if (FillMethod == FillMethod.Horizontal)
            {
                rect = rect with { Width = rect.Width * _fillAmount };
                uvMax.X = MathHelper.Lerp(uvMin.X, uvMax.X, _fillAmount);
            }
            else
            {
                rect = rect with { Height = rect.Height * _fillAmount };
                uvMax.Y = MathHelper.Lerp(uvMin.Y, uvMax.Y, _fillAmount);
            }
        }
        _mesh.AddQuad(rect, uvMin, uvMax, color);
    }

    private void AddSliced(Sprite sprite, RectangleF rect, Color color)
    {
        var texture = sprite.Texture;
        var (uvMin, uvMax) = UvBounds(sprite);
        var border = sprite.Border * (CanvasPixelsPerUnit / sprite.PixelsPerUnit);
        // In a rect smaller than two borders, the opposite corners shrink alike and meet in the middle.
        var shrinkX = Math.Min(1f, rect.Width / Math.Max(border.X + border.Z, float.Epsilon));
        var shrinkY = Math.Min(1f, rect.Height / Math.Max(border.Y + border.W, float.Epsilon));
        Span<float> xs = [rect.X, rect.X + border.X * shrinkX, rect.Right - border.Z * shrinkX, rect.Right];
        Span<float> ys = [rect.Y, rect.Y + border.Y * shrinkY, rect.Top - border.W * shrinkY, rect.Top];
        Span<float> us = [uvMin.X, uvMin.X + sprite.Border.X / texture.Width, uvMax.X - sprite.Border.Z / texture.Width, uvMax.X];
        // Texture rows run top-down, so v falls as y rises.
        Span<float> vs = [uvMin.Y, uvMin.Y - sprite.Border.Y / texture.Height, uvMax.Y + sprite.Border.W / texture.Height, uvMax.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = new RectangleF(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                _mesh.AddQuad(slice, new Vector2(us[column], vs[row]), new Vector2(us[column + 1], vs[row + 1]), color);
            }
        }
    }

    /// <summary>Texture coordinates of the sprite's lower-left and upper-right corners.</summary>
    private static (Vector2 Min, Vector2 Max) UvBounds(Sprite sprite)
    {
        var source = sprite.Source;
        float width = sprite.Texture.Width;
        float height = sprite.Texture.Height;
        return (new Vector2(source.X / width, source.Bottom / height), new Vector2(source.Right / width, source.Y / height));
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
