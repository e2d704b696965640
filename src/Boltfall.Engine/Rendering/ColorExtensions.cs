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

    /// <summary>A premultiplied colour at another alpha, its hue kept (a colour at alpha 0 has none left and stays clear).</summary>
    public static Color WithAlpha(this Color premultiplied, float alpha)
    {
        if (premultiplied.A == 0)
        {
            return premultiplied;
        }
        var a = premultiplied.A;
        return new Color(premultiplied.R * 255 / a, premultiplied.G * 255 / a, premultiplied.B * 255 / a) * Math.Clamp(alpha, 0f, 1f);
    }
}
