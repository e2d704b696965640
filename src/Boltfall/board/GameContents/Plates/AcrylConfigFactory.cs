using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;

/// <summary>
/// The plate looks, made from the shape table's outlines when a plate first wants a shape in a colour, and shared by
/// every plate showing them. A look is kept only while a plate shows it: each costs about a megabyte of pixels, and a
/// run that kept every shape in every colour it met grew by hundreds of megabytes over the levels.
/// </summary>
public static class AcrylConfigFactory
{
    public const float PixelsPerUnit = 100f;

    public static ShapeTable? Shapes
    {
        get => GameStatics.Slot<Holder>().Shapes;
        set => GameStatics.Slot<Holder>().Shapes = value;
    }

    /// <summary>
    /// The look of a shape in a colour, counted as shown by one more plate until <see cref="ReleaseAcrylSpriteSett"/>
    /// gives it back; null when the table has no such shape.
    /// </summary>
    public static AcrylSpriteSett? GetAcrylSpriteSett(AcrylType acrylType, CommonType color)
    {
        var holder = GameStatics.Slot<Holder>();
        if (holder.Shapes is not { } shapes || !shapes.TryGet(acrylType.ToString(), out var outline))
        {
            return null;
        }
        lock (holder.Looks)
        {
            var key = (shapes, acrylType, color);
            var (look, plates) = holder.Looks.TryGetValue(key, out var shown) ? shown : (Make(outline, color), 0);
            holder.Looks[key] = (look, plates + 1);
            return look;
        }
    }

    /// <summary>A plate no longer shows the look; the last one to give it back lets it go.</summary>
    public static void ReleaseAcrylSpriteSett(AcrylSpriteSett look)
    {
        var holder = GameStatics.Slot<Holder>();
        lock (holder.Looks)
        {
            foreach (var (key, (held, plates)) in holder.Looks)
            {
                if (held != look)
                {
                    continue;
                }
                if (plates > 1)
                {
                    holder.Looks[key] = (held, plates - 1);
                }
                else
                {
                    holder.Looks.Remove(key);
                }
                return;
            }
        }
    }

    public static Color GetAcrylColor(CommonType color) => BoardArt.ColorOf(color);

    private static AcrylSpriteSett Make(Outline outline, CommonType color) => new(
        outline,
        OutlineRasterizer.RasterizePlate(outline, GetAcrylColor(color), PixelsPerUnit),
        OutlineRasterizer.RasterizeShadow(outline, PixelsPerUnit),
        OutlineRasterizer.RasterizeMask(outline, PixelsPerUnit));

    private sealed class Holder
    {
        public ShapeTable? Shapes;

        public readonly Dictionary<(ShapeTable Table, AcrylType Type, CommonType Color), (AcrylSpriteSett Look, int Plates)> Looks = [];
    }
}
