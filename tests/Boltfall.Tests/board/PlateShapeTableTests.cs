/*
 * Checks the plate outlines read from shapes/shapes.json against the names listed here and against
 * the size each name ends with. The table is parsed once and shared, while the theories take their
 * cases from the name list, so a shape missing from the table fails under its own name as well as
 * in the order test. Measurements are made by shrinking an outline with a negative offset: if
 * anything is left, a circle twice that wide fits inside. Openings are told from outer edges by
 * the sign of their path's area.
 */
using Boltfall.Engine.Geometry;
using Boltfall.Testing;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board;

/// <summary>The shipped plate shape table: one outline per plate shape, each fit to be a plate.</summary>
public sealed class PlateShapeTableTests
{
    /// <summary>The plate shapes in their enumeration order, spelled as the levels name them.</summary>
    private static readonly string[] PlateShapes =
    [
        "I_1x2", "diamond_1x2", "I_1x3", "heart_2x1", "ribbon_2x1", "arrow_2x2", "circle_2x2", "curve_2x2",
        "flake_2x2", "pacman_2x2", "pentagon_2x2", "spinner_2x2", "star_2x2", "triangle_2x2", "diamond2_2x3",
        "egg_2x3", "finger_2x3", "human_2x3", "key_2x3", "pizza_2x3", "sqaure_2x3", "L_3x2", "bow_3x2", "cat_3x2",
        "crown_3x2", "dome_3x2", "leaf_3x2", "lemon_3x2", "mouse_3x2", "C_3x3", "W_3x3", "curve2_3x3", "flower_3x3",
        "hexagon_3x3", "octopus_3x3", "pickax_3x3", "plus_3x3", "rabbit_3x3", "shuriken_3x3", "sqaurehole_3x3",
        "square_3x3", "triangle2_3x3", "u_3x3", "J_3x4", "moon_3x4", "E_3x5", "S_3x5", "Shape0_3x5", "thunder_3x5",
        "thunder2_3x6", "bone_4x2", "cloud_4x2", "trapezium_4x3", "U_4x4", "flower_4x4", "triangle_4x4", "WW_5x3",
        "bow2_5x3", "O_5x5", "circle_5x5", "Circle_1x1", "eye00_1x1", "eye01_1x1", "eye02_1x1", "eyebrow_1x1",
        "nose_1x1", "sideburns_1x1", "ear01_1x2", "forehead_1x2", "lhalf_1x2", "lhalf_1x3", "l_1x4", "lhalf_1x4",
        "l_1x5", "lhalf_1x5", "l_1x6", "Box_1x8", "lhalf_1x8", "foot_2x1", "FL_2x2", "HL_2x2", "L_2x2", "L2_2x2",
        "LR_2x2", "LR2_2x2", "RTri_2x2", "RTri2_2x2", "ear00_2x2", "x_2x2", "TR_2x3", "hat_2x3", "sL_2x3", "sR_2x3",
        "S_2x4", "SR_2x4", "jaw_3x2", "RTri_3x3", "star_3x3", "trapezoid_3x3", "arrow_3x4", "body_3x4", "TL_4x3",
        "u_4x3", "EqTri_4x4", "Framesqu_4x4", "Hexagram_4x4", "star_4x4", "triplehexagon_4x4", "catB01_5x3",
        "Dodecagram_5x5", "Framesqu_5x5", "starfish_5x5", "catB00_6x4", "leg_6x4", "Dodecagram_6x6", "EiffelB_6x9",
        "body_7x5", "cactus_4x5", "sharp_5x5", "stair_6x6", "teardrop_1x2", "bush_2x2", "comma_2x2", "plane_2x2",
        "arrow_3x3", "face_3x3", "mushroom_3x3", "teardrop_3x3", "ellipse_1x3", "fin_2x2", "tulip_2x2", "whirl_2x2",
        "bush_3x2", "grip_4x2"
    ];

    /// <summary>Shapes with openings a screw fits through, and how many each has.</summary>
    private static readonly Dictionary<string, int> Frames = new()
    {
        ["sqaurehole_3x3"] = 1,
        ["Shape0_3x5"] = 1,
        ["Framesqu_4x4"] = 1,
        ["Framesqu_5x5"] = 1,
        ["O_5x5"] = 1,
    };

    /// <summary>A screw's head is 0.6 across; a frame's opening must let one through with room around it.</summary>
    private const float OpeningDiameter = 1.2f;

    /// <summary>Somewhere on every plate a screw's well (a little wider than the screw) fits on solid acrylic.</summary>
    private const float ScrewSpot = 0.7f;

    /// <summary>
    /// Parsed at the first use and then kept, so hundreds of theory cases read the file once. A
    /// failed parse is kept too, and every test that asks for the table then reports the same
    /// error.
    /// </summary>
    private static readonly Lazy<ShapeTable> Table = new(() => ShapeTable.Parse(File.ReadAllText(ShippedContent.File("shapes/shapes.json")), "shapes/shapes.json"));

    /// <summary>
    /// One theory case per name, so a failure points at a single shape. MemberData needs this to be
    /// public and static.
    /// </summary>
    public static TheoryData<string> Names() => [.. PlateShapes];

    [Fact]
    public void The_table_has_every_plate_shape_in_order_and_nothing_else()
    {
        // Pins the list itself: a name dropped from both the list and the table would still pass
        // the comparison below.
        Assert.Equal(134, PlateShapes.Length);
        Assert.Equal(PlateShapes, Table.Value.Names);
        // With cells one unit wide, the numbers in a name can be compared with outline bounds
        // without scaling.
        Assert.Equal(1f, Table.Value.CellSize);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_shape_is_one_piece_that_fills_its_cell_box(string name)
    {
        var outline = Table.Value[name];
        var (width, height) = BoxOf(name);

        var bounds = outline.Bounds;
        Assert.False(outline.IsEmpty);
        // Paths holds outer edges and holes together, so the difference is the number of separate
        // pieces. A frame with one opening has two paths and one hole, 2 - 1 = 1.
        Assert.Equal(1, outline.Paths.Count - outline.HoleCount);
        // The box is centred on the origin and loses 0.03 on each side, so a 3x3 shape must stay
        // between -1.47 and 1.47 both ways. An outline drawn off centre fails here even when its
        // size is right.
        Assert.True(bounds.X >= -width / 2f + 0.03f && bounds.Right <= width / 2f - 0.03f
            && bounds.Y >= -height / 2f + 0.03f && bounds.Top <= height / 2f - 0.03f,
            $"{name} reaches {bounds}, beyond its {width}x{height} box less a margin");
        // A shape drawn at the wrong scale leaves most of its box empty.
        Assert.True(Math.Min(bounds.Width / width, bounds.Height / height) >= 0.6f
            && Math.Max(bounds.Width / width, bounds.Height / height) >= 0.8f, $"{name} spans only {bounds.Size} of {width}x{height}");
        // Shrinking by 0.35 leaves something only where a point lies more than 0.35 from every
        // edge, which is room for a 0.7 wide well.
        Assert.False(outline.Offset(-ScrewSpot / 2f).IsEmpty, $"{name} has no spot {ScrewSpot} wide for a screw");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Only_frames_have_openings_big_enough_for_a_screw(string name)
    {
        var outline = Table.Value[name];

        // Names that are not listed as frames give 0 and take the first branch.
        var expected = Frames.GetValueOrDefault(name);
        if (expected == 0)
        {
            // Decorative openings (eyes, a key's bow) may exist but never a big one a screw would seem to fit.
            Assert.All(Openings(outline), opening => Assert.True(opening.Offset(-OpeningDiameter / 2f).IsEmpty, $"{name} has a frame-sized opening"));
            return;
        }
        // HoleCount takes in openings of all sizes, so a frame may not have small decorative holes
        // besides the ones listed.
        Assert.Equal(expected, outline.HoleCount);
        foreach (var opening in Openings(outline))
        {
            Assert.False(opening.Offset(-OpeningDiameter / 2f).IsEmpty, $"{name}: an opening is narrower than {OpeningDiameter}");
            // The middle of the opening must not be solid, which ties the path measured above to a
            // real hole in the outline.
            Assert.False(outline.Contains(opening.Bounds.Center));
        }
    }

    /// <summary>
    /// Holes wind the other way round from outer edges, so a negative area marks them. Each is
    /// rebuilt as a region of its own, to be shrunk and measured like a plate.
    /// </summary>
    private static IEnumerable<Outline> Openings(Outline outline) =>
        outline.Paths.Where(path => SignedArea(path) < 0f).Select(path => Outline.Polygon(path));

    private static float SignedArea(Vector2[] path) => Boltfall.Engine.Rendering.Triangulator.SignedArea(path);

    /// <summary>
    /// Reads the size after the last underscore, width first: "I_1x2" gives (1, 2). A new name must
    /// keep that ending, or the parse throws.
    /// </summary>
    private static (float Width, float Height) BoxOf(string name)
    {
        var size = name[(name.LastIndexOf('_') + 1)..].Split('x');
        return (float.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture),
            float.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture));
    }
}
