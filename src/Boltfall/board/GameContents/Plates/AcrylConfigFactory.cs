using System.Collections.Concurrent;
using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;

/// <summary>
/// The plate looks, made from the shape table's outlines the first time a shape is seen in a colour. The pictures
/// depend only on shape and colour, so they are shared by every board of the run.
/// </summary>
public static class AcrylConfigFactory
{
    public const float PixelsPerUnit = 100f;

    private static readonly ConcurrentDictionary<(ShapeTable Table, AcrylType Type, CommonType Color), AcrylSpriteSett> Cache = new();

    public static ShapeTable? Shapes
    {
        get => GameStatics.Slot<Holder>().Shapes;
        set => GameStatics.Slot<Holder>().Shapes = value;
    }

    /// <summary>The look of a shape in a colour; null when the table has no such shape.</summary>
    public static AcrylSpriteSett? GetAcrylSpriteSett(AcrylType acrylType, CommonType color)
    {
        if (Shapes is not { } shapes || !shapes.TryGet(acrylType.ToString(), out var outline))
        {
            return null;
        }
        return Cache.GetOrAdd((shapes, acrylType, color), key => new AcrylSpriteSett(
            outline,
            OutlineRasterizer.RasterizePlate(outline, GetAcrylColor(key.Color), PixelsPerUnit),
            OutlineRasterizer.RasterizeShadow(outline, PixelsPerUnit),
            OutlineRasterizer.RasterizeMask(outline, PixelsPerUnit)));
    }

    public static Color GetAcrylColor(CommonType color) => BoardArt.ColorOf(color);

    private sealed class Holder
    {
        public ShapeTable? Shapes;
    }
}
