/*
 * Turns a colour text into a Color, trying the name table first and then "#" with hexadecimal
 * digits. The number of digits decides how the parsed value is split into channels, and a text
 * that fits neither form ends in Convert's logged white.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

public static class ColorConverter
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Color.Red, ["green"] = new Color(0, 255, 0), ["blue"] = Color.Blue, ["white"] = Color.White, ["black"] = Color.Black,
        ["yellow"] = new Color(255, 235, 4), ["cyan"] = Color.Cyan, ["magenta"] = Color.Magenta, ["grey"] = Color.Gray, ["gray"] = Color.Gray,
        ["clear"] = Color.Transparent,
    };

    /// <summary>An HTML colour: "#RGB", "#RRGGBB", "#RGBA", "#RRGGBBAA" or a colour name; opaque white, logged, when it is neither.</summary>
    public static Color Convert(string text)
    {
        if (TryParse(text, out var color))
        {
            return color;
        }
        GameServices.Log.Error(text + " is not correct HexDecimal.");
        return Color.White;
    }

    private static bool TryParse(string text, out Color color)
    {
        if (Names.TryGetValue(text, out color))
        {
            return true;
        }
        // Signs, spaces and an empty rest fail to parse here, as does a value too large for 32
        // bits.
        if (text is not ['#', .. var hex] || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        (var r, var g, var b, var a) = hex.Length switch
        {
            3 => (Twice(value >> 8), Twice(value >> 4), Twice(value), 255),
            4 => (Twice(value >> 12), Twice(value >> 8), Twice(value >> 4), Twice(value)),
            6 => ((int)(value >> 16) & 0xFF, (int)(value >> 8) & 0xFF, (int)value & 0xFF, 255),
            8 => ((int)(value >> 24) & 0xFF, (int)(value >> 16) & 0xFF, (int)(value >> 8) & 0xFF, (int)value & 0xFF),
            _ => (-1, 0, 0, 0),
        };
        // A red of -1 marks a digit count other than 3, 4, 6 or 8.
        if (r < 0)
        {
            return false;
        }
        // The alpha scales all four channels, giving a premultiplied colour: "#FF000080" has alpha
        // 128 and becomes about (128, 0, 0, 128).
        color = new Color(r, g, b) * (a / 255f);
        return true;
    }

    /// <summary>
    /// Doubles the lowest hexadecimal digit and masks off those above it, so callers need only
    /// shift: "#1AF" gives 0x11, 0xAA and 0xFF, that is 17, 170 and 255.
    /// </summary>
    private static int Twice(uint digit) => (int)(digit & 0xF) * 17;
}
