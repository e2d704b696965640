using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

public static class ColorExtensions
{
    /// <summary>
    /// A straight-alpha colour (as renderers and designers give it) in the premultiplied form the
    /// draw context blends with.
    /// </summary>
    public static Color Premultiply(this Color straight) =>
        Color.FromNonPremultiplied(straight.R, straight.G, straight.B, straight.A);
}
