/*
 * Turns one JSON part of a shape into an outline and merges it into the shape built so far.
 * ShapeTable.Build calls Apply once per list entry, feeding each result into the next call, so the
 * order of parts decides the final shape. Read checks the keys, builds the primitive, then turns,
 * rounds and mirrors it in that order, and Apply adds or cuts the finished piece. Bad input
 * surfaces as a FormatException, to which Apply adds the part number and ShapeTable the shape's
 * name. Number and Radius also serve the table's own settings.
 */
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Boltfall.Engine.Geometry;

/// <summary>
/// One primitive of a shape-table entry: exactly one of "rect", "circle", "ellipse", "polygon", "star",
/// "regular", "line", "arc", and the options "op" ("add" or "cut"), "rot" (degrees counter-clockwise about the
/// primitive's centre), "r" (a rect's corner radius, or a rounding of any other primitive), "w" (the width of a
/// line or an arc) and "mirror" (also add the reflection across x = 0).
/// </summary>
internal static class ShapePart
{
    /// <summary>
    /// A positive Count is the exact number of values; a negative one is the least number of x, y
    /// pairs, so -3 means at least six values and an even total. The keys also decide which
    /// properties count as primitives. A new entry needs its own arm in Read's switch, since the
    /// default arm treats the values as polygon corners.
    /// </summary>
    private static readonly Dictionary<string, (int Count, string Meaning)> Primitives = new(StringComparer.Ordinal)
    {
        ["rect"] = (4, "centre x, centre y, width, height"),
        ["circle"] = (3, "centre x, centre y, radius"),
        ["ellipse"] = (4, "centre x, centre y, radius x, radius y"),
        ["polygon"] = (-3, "x, y of three or more corners"),
        ["star"] = (5, "centre x, centre y, outer radius, inner radius, tips"),
        ["regular"] = (4, "centre x, centre y, radius, sides"),
        ["line"] = (-2, "x, y of two or more points"),
        ["arc"] = (5, "centre x, centre y, radius, from degrees, to degrees"),
    };

    private static readonly HashSet<string> Options = ["op", "rot", "r", "w", "mirror"];

    /// <summary>Adds or cuts part number <paramref name="index"/> into <paramref name="shape"/>.</summary>
    public static Outline Apply(Outline shape, JToken token, int index)
    {
        try
        {
            if (token is not JObject part)
            {
                throw new FormatException("a part is an object such as { \"rect\": [0, 0, 1, 1] }.");
            }
            var outline = Read(part);
            // A cut only removes what earlier parts have added; later parts can fill the hole
            // again.
            return Operation(part) ? shape.Union(outline) : shape.Difference(outline);
        }
        catch (FormatException error)
        {
            throw new FormatException($"part {index}: {error.Message}", error);
        }
    }

    public static float Number(JToken token, string name)
    {
        // Checked before converting, because Value<float> would also accept a quoted number such
        // as "1.5".
        if (token.Type is not (JTokenType.Integer or JTokenType.Float))
        {
            throw new FormatException($"\"{name}\" must be a number, not {token.ToString(Newtonsoft.Json.Formatting.None)}.");
        }
        var value = token.Value<float>();
        // A number beyond float's range, such as 1e39, becomes infinity in the conversion and is
        // refused here.
        return float.IsFinite(value) ? value : throw new FormatException($"\"{name}\" must be finite.");
    }

    public static float Radius(JToken token, string name)
    {
        var value = Number(token, name);
        return value >= 0f ? value : throw new FormatException($"\"{name}\" must not be negative.");
    }

    private static Outline Read(JObject part)
    {
        var kinds = part.Properties().Select(property => property.Name).Where(Primitives.ContainsKey).ToList();
        if (kinds.Count != 1)
        {
            throw new FormatException($"a part needs exactly one of {string.Join(", ", Primitives.Keys)}; it has {kinds.Count}.");
        }
        if (part.Properties().FirstOrDefault(property => !Primitives.ContainsKey(property.Name) && !Options.Contains(property.Name)) is { } stray)
        {
            throw new FormatException($"unknown key '{stray.Name}' (a part takes {string.Join(", ", Options)}).");
        }
        var kind = kinds[0];
        var values = Values(part[kind]!, kind);
        // Only an absent "r" means zero; an explicit JSON null is still a token and fails in
        // Number.
        var radius = part["r"] is { } r ? Radius(r, "r") : 0f;
        // Each arm pairs the outline with the point that "rot" turns it about. Only the rect takes
        // the radius here.
        var (outline, centre) = kind switch
        {
            "rect" => (Outline.Rectangle(new(values[0], values[1]), Size(values[2], values[3]), radius), new Vector2(values[0], values[1])),
            "circle" => (Outline.Circle(new(values[0], values[1]), Positive(values[2], "the radius")), new(values[0], values[1])),
            "ellipse" => (Outline.Ellipse(new(values[0], values[1]), new(Positive(values[2], "radius x"), Positive(values[3], "radius y"))),
                new(values[0], values[1])),
            "star" => (Outline.Star(new(values[0], values[1]), Positive(values[2], "the outer radius"), Positive(values[3], "the inner radius"),
                Count(values[4], 2, "tips")), new(values[0], values[1])),
            "regular" => (Outline.RegularPolygon(new(values[0], values[1]), Positive(values[2], "the radius"), Count(values[3], 3, "sides")),
                new(values[0], values[1])),
            "arc" => (Outline.Arc(new(values[0], values[1]), Positive(values[2], "the radius"), MathHelper.ToRadians(values[3]),
                MathHelper.ToRadians(values[4]), Width(part)), new(values[0], values[1])),
            "line" => Around(Outline.Stroke(Points(values), Width(part))),
            _ => Around(Outline.Polygon(Points(values))),
        };
        if (outline.IsEmpty)
        {
            throw new FormatException($"the {kind} encloses nothing.");
        }
        if (part["rot"] is { } rotation)
        {
            // Matrices apply left to right: centre to the origin, turn, then back. With centre (2,
            // 0) and 90 degrees, the point (3, 0) goes to (1, 0), (0, 1) and finally (2, 1).
            outline = outline.Transformed(Matrix.CreateTranslation(-centre.X, -centre.Y, 0f)
                * Matrix.CreateRotationZ(MathHelper.ToRadians(Number(rotation, "rot")))
                * Matrix.CreateTranslation(centre.X, centre.Y, 0f));
        }
        // Outline.Rectangle has already been given the radius, so a rect must not be rounded a
        // second time.
        if (kind != "rect")
        {
            outline = outline.Rounded(radius);
        }
        if (part["mirror"] is { } mirror)
        {
            if (mirror.Type != JTokenType.Boolean)
            {
                throw new FormatException("\"mirror\" must be true or false.");
            }
            if (mirror.Value<bool>())
            {
                // Comes last, so the reflection carries the rotation and rounding. It is joined
                // before Apply reads "op", so a mirrored cut removes both sides: a circle at (2,
                // 0) also cuts at (-2, 0).
                outline = outline.Union(outline.Transformed(Matrix.CreateScale(-1f, 1f, 1f)));
            }
        }
        return outline;
    }

    /// <summary>A point list turns about the middle of its bounds.</summary>
    private static (Outline, Vector2) Around(Outline outline) => (outline, outline.Bounds.Center);

    /// <summary>True to add, false to cut.</summary>
    private static bool Operation(JObject part) => part["op"] switch
    {
        null => true,
        { Type: JTokenType.String } op when op.Value<string>() == "add" => true,
        { Type: JTokenType.String } op when op.Value<string>() == "cut" => false,
        var op => throw new FormatException($"\"op\" is \"add\" or \"cut\", not {op.ToString(Newtonsoft.Json.Formatting.None)}."),
    };

    private static float[] Values(JToken token, string kind)
    {
        var (count, meaning) = Primitives[kind];
        // For "line" with -2, three values fail as too few and five as odd, while four or six
        // pass.
        if (token is not JArray array || (count > 0 ? array.Count != count : array.Count < -count * 2 || array.Count % 2 != 0))
        {
            throw new FormatException($"\"{kind}\" takes {(count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " numbers" : "pairs of numbers")}: {meaning}.");
        }
        return [.. array.Select(value => Number(value, kind))];
    }

    private static Vector2[] Points(float[] values)
    {
        // Values has already ensured an even length, so no coordinate is dropped by the halving.
        var points = new Vector2[values.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = new Vector2(values[2 * i], values[2 * i + 1]);
        }
        return points;
    }

    private static float Width(JObject part) =>
        part["w"] is { } width ? Positive(Number(width, "w"), "\"w\"") : throw new FormatException("a line or an arc needs a width \"w\".");

    private static Vector2 Size(float x, float y) => new(Positive(x, "the width"), Positive(y, "the height"));

    private static float Positive(float value, string what) =>
        value > 0f ? value : throw new FormatException($"{what} must be above zero.");

    /// <summary>
    /// JSON 5 and 5.0 both pass and 5.5 fails, so the cast never discards a fraction.
    /// </summary>
    private static int Count(float value, int least, string what) =>
        value >= least && value == MathF.Floor(value) ? (int)value : throw new FormatException($"{what} must be a whole number from {least}.");
}
