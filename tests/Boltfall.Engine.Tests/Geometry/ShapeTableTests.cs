/*
 * Checks how a JSON shape table becomes named outlines, and how broken input is refused. Most
 * tests build a table through the private Parse helper, then probe the outlines with Contains,
 * Area or Bounds. The probe points sit just inside or just outside the edge that a key should
 * move, so a key that is ignored flips the answer. The failure tests compare fragments of the
 * message, so changing the wording in ShapeTable means changing the rows here.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Geometry;

public sealed class ShapeTableTests
{
    /// <summary>
    /// Only the inside of "shapes" comes from the caller. The double dollar sign makes {{ }} the
    /// interpolation marks, so single braces stay plain JSON. The cell size is passed as text
    /// because it is pasted in as a JSON number. The "note" key has to be accepted by the parser,
    /// which refuses keys it does not know.
    /// </summary>
    private static ShapeTable Parse(string shapes, string cellSize = "1.0") =>
        ShapeTable.Parse($$"""{ "cellSize": {{cellSize}}, "note": "test", "shapes": { {{shapes}} } }""", "shapes.json");

    [Fact]
    public void Parts_are_added_and_cut_in_order()
    {
        var table = Parse("""
            "frame": { "parts": [ { "rect": [0, 0, 4, 4] }, { "op": "cut", "rect": [0, 0, 2, 2] }, { "circle": [0, 0, 0.5] } ] }
            """);

        var frame = table["frame"];

        // The cut reaches 1 from the centre and the frame reaches 2, so 1.5 lies in the remaining
        // ring.
        Assert.True(frame.Contains(new Vector2(1.5f, 0f)));
        // This point is about 1.13 from the centre, inside the cut but beyond the circle's radius
        // of 0.5.
        Assert.False(frame.Contains(new Vector2(0.8f, 0.8f)));
        Assert.True(frame.Contains(Vector2.Zero), "the circle added after the cut fills the middle again");
        // 16 for the rectangle, less 4 for the cut, plus a circle of radius 0.5, makes about
        // 12.785. Applying the cut last would leave 12.
        Assert.Equal(12f + MathF.PI * 0.25f, frame.Area, 0.01f);
    }

    [Fact]
    public void Cells_scale_the_shapes()
    {
        var table = Parse("""  "square": { "parts": [ { "rect": [0, 0, 1, 1] } ] }  """, cellSize: "2");

        Assert.Equal(2f, table.CellSize);
        // The rectangle is given by its centre and full size, so one cell of 2 units spans -1 to 1
        // on both axes.
        Assert.Equal(new Boltfall.Engine.Core.RectangleF(-1f, -1f, 2f, 2f), table["square"].Bounds);
    }

    /// <summary>
    /// Rows hold a part, a probe point and whether the point is inside. With "r" 0.5 the corner arc
    /// is centred on (0.5, 0.5), and (0.95, 0.95) lies 0.64 from it, so it is outside. The turned
    /// bar covers x 2.8 to 3.2 and y -1 to 1. The star and the hexagon need a corner pointing up: a
    /// hexagon with a flat top would reach only 0.87. The ellipse takes half axes. The line reaches
    /// past its end at x = 1 by up to half its width, so 1.15 is inside.
    /// </summary>
    public static TheoryData<string, Vector2, bool> PartOptions => new()
    {
        // A rect's "r" rounds its corners.
        { """{ "rect": [0, 0, 2, 2], "r": 0.5 }""", new(0.95f, 0.95f), false },
        // "rot" turns about the primitive's own centre: a bar along x becomes one along y.
        { """{ "rect": [3, 0, 2, 0.4], "rot": 90 }""", new(3f, 0.9f), true },
        { """{ "rect": [3, 0, 2, 0.4], "rot": 90 }""", new(3.9f, 0f), false },
        // "mirror" adds the reflection across x = 0.
        { """{ "circle": [1.5, 0, 0.5], "mirror": true }""", new(-1.5f, 0f), true },
        { """{ "polygon": [0, 0, 1, 0, 0, 1] }""", new(0.2f, 0.2f), true },
        { """{ "star": [0, 0, 1, 0.4, 5] }""", new(0f, 0.95f), true },
        { """{ "star": [0, 0, 1, 0.4, 5] }""", new(0.6f, 0.6f), false },
        { """{ "regular": [0, 0, 1, 6] }""", new(0f, 0.99f), true },
        { """{ "ellipse": [0, 0, 2, 0.5] }""", new(1.9f, 0f), true },
        { """{ "ellipse": [0, 0, 2, 0.5] }""", new(0f, 0.6f), false },
        { """{ "line": [-1, 0, 1, 0], "w": 0.4 }""", new(1.15f, 0f), true },
        // An arc runs counter-clockwise from its first angle to its second.
        { """{ "arc": [0, 0, 1, 0, 180], "w": 0.2 }""", new(0f, 1f), true },
        { """{ "arc": [0, 0, 1, 0, 180], "w": 0.2 }""", new(0f, -1f), false },
    };

    [Theory]
    [MemberData(nameof(PartOptions))]
    public void Each_primitive_and_option_shapes_the_part(string part, Vector2 probe, bool inside)
    {
        // The part stands alone in its shape, so nothing else can cover or cut the probe point.
        var table = Parse($$"""  "shape": { "parts": [ {{part}} ] }  """);

        Assert.Equal(inside, table["shape"].Contains(probe));
    }

    [Fact]
    public void Round_softens_the_whole_shape()
    {
        var table = Parse("""  "sharp": { "parts": [ { "rect": [0, 0, 2, 2] } ] }, "soft": { "round": 0.3, "parts": [ { "rect": [0, 0, 2, 2] } ] }  """);

        Assert.True(table["sharp"].Contains(new Vector2(0.97f, 0.97f)));
        // A rounding of 0.3 centres the corner arc on (0.7, 0.7). The probe is 0.38 from there, so
        // it falls outside the soft shape while still inside the sharp one.
        Assert.False(table["soft"].Contains(new Vector2(0.97f, 0.97f)));
        // The comparison depends on order; here the order in the file and the alphabetical order
        // are the same.
        Assert.Equal(["sharp", "soft"], table.Names);
    }

    /// <summary>
    /// Parts are counted from 1 in the messages, so a bad second part reads "part 2". The last rows
    /// fail on geometry instead of syntax: a 2 by 2 cut swallows a 1 by 1 square, and a rounding of
    /// 0.6 is more than half the side of that square.
    /// </summary>
    public static TheoryData<string, string> BrokenShapes => new()
    {
        { """ "bad": { "parts": [ { "rect": [0, 0, 1] } ] } """, "shape 'bad': part 1: \"rect\" takes 4 numbers" },
        { """ "bad": { "parts": [ { "rect": [0, 0, 1, 1] }, { "blob": [0, 0] } ] } """, "shape 'bad': part 2: a part needs exactly one of" },
        { """ "bad": { "parts": [ { "rect": [0, 0, 1, 1], "circle": [0, 0, 1] } ] } """, "shape 'bad': part 1: a part needs exactly one of" },
        { """ "bad": { "parts": [ { "op": "subtract", "rect": [0, 0, 1, 1] } ] } """, "shape 'bad': part 1: \"op\" is \"add\" or \"cut\"" },
        { """ "bad": { "parts": [ { "rect": [0, 0, 1, 1], "rotation": 5 } ] } """, "shape 'bad': part 1: unknown key 'rotation'" },
        { """ "bad": { "parts": [ { "rect": [0, 0, -1, 1] } ] } """, "shape 'bad': part 1: the width must be above zero" },
        { """ "bad": { "parts": [ { "line": [0, 0, 1, 1] } ] } """, "shape 'bad': part 1: a line or an arc needs a width" },
        { """ "bad": { "parts": [ { "star": [0, 0, 1, 0.5, 4.5] } ] } """, "shape 'bad': part 1: tips must be a whole number" },
        { """ "bad": { "parts": [ { "rect": [0, 0, "1", 1] } ] } """, "shape 'bad': part 1: \"rect\" must be a number" },
        { """ "bad": { "parts": [] } """, "shape 'bad': a shape needs a non-empty \"parts\" list" },
        { """ "bad": { "round": 0.1 } """, "shape 'bad': a shape needs a non-empty \"parts\" list" },
        { """ "bad": { "parts": [ { "rect": [0, 0, 1, 1] } ], "rounded": 1 } """, "shape 'bad': unknown key 'rounded'" },
        { """ "bad": { "parts": [ { "rect": [0, 0, 1, 1] }, { "op": "cut", "rect": [0, 0, 2, 2] } ] } """, "shape 'bad': its parts leave nothing" },
        { """ "bad": { "round": 0.6, "parts": [ { "rect": [0, 0, 1, 1] } ] } """, "shape 'bad': its parts leave nothing" },
        { """ "bad": { "round": -1, "parts": [ { "rect": [0, 0, 1, 1] } ] } """, "shape 'bad': \"round\" must not be negative" },
    };

    [Theory]
    [MemberData(nameof(BrokenShapes))]
    public void A_broken_entry_fails_naming_the_file_and_the_shape(string shape, string expected)
    {
        // A valid shape comes first, so the message has to pick out the bad entry. The error must
        // come from Parse itself, not from a later lookup.
        var error = Assert.Throws<ContentLoadException>(() => Parse($$"""  "good": { "parts": [ { "circle": [0, 0, 1] } ] }, {{shape}}  """));

        Assert.StartsWith("shapes.json: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// These rows give the whole document, because the Parse helper always writes a cell size and a
    /// "shapes" object. The last row is cut off in the middle and must still surface as a
    /// ContentLoadException, not as the JSON reader's own exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "shapes": { "a": { "parts": [ { "circle": [0, 0, 1] } ] }, "a": { "parts": [ { "circle": [0, 0, 2] } ] } } }""", "'a' already exists")]
    [InlineData("""{ "shapes": { } }""", "at least one shape")]
    [InlineData("""{ "cellSize": 0, "shapes": { "a": { "parts": [ { "circle": [0, 0, 1] } ] } } }""", "cellSize must be above zero")]
    [InlineData("""{ "shapes": [ ] }""", "at least one shape")]
    [InlineData("""{ "shape": { } }""", "unknown key 'shape'")]
    [InlineData("""{ "shapes": { "a": """, "not a readable shape table")]
    public void A_broken_table_fails_with_its_reason(string json, string expected)
    {
        var error = Assert.Throws<ContentLoadException>(() => ShapeTable.Parse(json, "shapes.json"));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_name_fails_naming_it_and_names_are_case_sensitive()
    {
        var table = Parse("""  "a": { "parts": [ { "circle": [0, 0, 1] } ] }  """);

        // The indexer throws for a missing name, while TryGet answers false.
        Assert.Contains("'b'", Assert.Throws<KeyNotFoundException>(() => table["b"]).Message, StringComparison.Ordinal);
        Assert.False(table.TryGet("A", out _));
        Assert.True(table.TryGet("a", out _));
    }
}
