using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Assets;
using Microsoft.Xna.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Boltfall.Engine.Geometry;

/// <summary>
/// Named outlines read from JSON, each built from primitives added and cut in order:
/// <c>{ "cellSize": 1.0, "shapes": { "ring": { "round": 0.1, "parts": [ { "circle": [0, 0, 2] }, { "op": "cut", "circle": [0, 0, 1] } ] } } }</c>.
/// Every shape is built when the table is parsed, so a broken entry fails at once with the shape's name in the message.
/// The game reads the file as a text asset and hands it to <see cref="Parse"/>.
/// </summary>
public sealed class ShapeTable
{
    private static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    private static readonly HashSet<string> TableKeys = ["cellSize", "note", "shapes"];
    private static readonly HashSet<string> ShapeKeys = ["round", "parts"];

    private readonly Dictionary<string, Outline> _shapes;

    private ShapeTable(float cellSize, Dictionary<string, Outline> shapes)
    {
        CellSize = cellSize;
        _shapes = shapes;
    }

    /// <summary>World units per grid cell; the table's coordinates are in cells.</summary>
    public float CellSize { get; }

    /// <summary>The shape names, in the table's order.</summary>
    public IReadOnlyCollection<string> Names => _shapes.Keys;

    /// <summary>The outline of a shape, in world units around the shape's centre.</summary>
    public Outline this[string name] => _shapes.TryGetValue(name, out var outline)
        ? outline
        : throw new KeyNotFoundException($"The shape table has no shape '{name}'.");

    public bool TryGet(string name, [MaybeNullWhen(false)] out Outline outline) => _shapes.TryGetValue(name, out outline);

    /// <summary>Parses table JSON; any problem is a <see cref="ContentLoadException"/> naming <paramref name="source"/> and the shape.</summary>
    public static ShapeTable Parse(string json, string source)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json, Strict);
        }
        catch (JsonReaderException error)
        {
            throw new ContentLoadException(source, $"not a readable shape table ({error.Message})", error);
        }
        if (root.Properties().FirstOrDefault(property => !TableKeys.Contains(property.Name)) is { } stray)
        {
            throw new ContentLoadException(source, $"unknown key '{stray.Name}' (the table has {string.Join(", ", TableKeys)}).");
        }
        var cellSize = root["cellSize"] is { } size ? ShapePart.Number(size, "cellSize") : 1f;
        if (cellSize <= 0f)
        {
            throw new ContentLoadException(source, "cellSize must be above zero.");
        }
        if (root["shapes"] is not JObject shapes || !shapes.HasValues)
        {
            throw new ContentLoadException(source, "the table needs a \"shapes\" object with at least one shape.");
        }
        var outlines = new Dictionary<string, Outline>(StringComparer.Ordinal);
        var scale = Matrix.CreateScale(cellSize);
        foreach (var shape in shapes.Properties())
        {
            try
            {
                outlines.Add(shape.Name, Build(shape.Value).Transformed(scale));
            }
            catch (FormatException error)
            {
                throw new ContentLoadException(source, $"shape '{shape.Name}': {error.Message}", error);
            }
        }
        return new ShapeTable(cellSize, outlines);
    }

    private static Outline Build(JToken shape)
    {
        if (shape is not JObject entry)
        {
            throw new FormatException("a shape is an object with \"parts\".");
        }
        if (entry.Properties().FirstOrDefault(property => !ShapeKeys.Contains(property.Name)) is { } stray)
        {
            throw new FormatException($"unknown key '{stray.Name}' (a shape has {string.Join(", ", ShapeKeys)}).");
        }
        if (entry["parts"] is not JArray parts || parts.Count == 0)
        {
            throw new FormatException("a shape needs a non-empty \"parts\" list.");
        }
        var outline = Outline.Empty;
        for (var i = 0; i < parts.Count; i++)
        {
            outline = ShapePart.Apply(outline, parts[i], i + 1);
        }
        if (entry["round"] is { } round)
        {
            outline = outline.Rounded(ShapePart.Radius(round, "round"));
        }
        return outline.IsEmpty ? throw new FormatException("its parts leave nothing.") : outline;
    }
}
