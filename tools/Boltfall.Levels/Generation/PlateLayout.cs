using System.Collections.Concurrent;
using Boltfall.Engine.Geometry;
using Boltfall.Levels.Validation;
using Boltfall.Scenes;
using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Generation;

/// <summary>
/// Lays a picture's plates on the board: centred and, if it would reach past the board, drawn closer together to fit,
/// each plate kept at least big enough to hold two screws, and a plate still past the edge moved in. Tiers give the
/// order of the layers, a plate that overlaps another of its tier going above it; each plate then has a layer of its
/// own. Safe to use from several threads at once.
/// </summary>
internal sealed class PlateLayout(ShapeTable shapes)
{
    /// <summary>The centre of a screw head keeps this far inside its plate's edge, and two screws this far apart.</summary>
    public const float ScrewInset = BoardTemplates.ScrewDiameter / 2f + 0.02f;
    public const float ScrewsApart = BoardTemplates.ScrewDiameter + 0.06f;

    /// <summary>The step of the grid on which screws are placed.</summary>
    public const float ScrewGrid = 0.08f;

    private const int FitSteps = 12;

    // A picture drawn in further than this would crowd its plates into each other.
    private const float LeastShrink = 0.8f;

    // The furthest a plate is moved in on its own to keep it on the board.
    private const float MostNudge = 0.6f;

    private readonly ConcurrentDictionary<AcrylType, float> _smallest = new();

    /// <summary>Room kept from the board's edge and, within a layer, between plates (the model's own margin for a fall).</summary>
    private const float EdgeRoom = 0.03f;
    private const float LayerRoom = 0.06f;

    /// <summary>The plates laid out, top layer first; null when a sketch names a shape the table lacks or the picture will not fit.</summary>
    public List<LaidPlate>? Lay(IReadOnlyList<PlateSketch> sketches)
    {
        if (sketches.Count == 0 || sketches.Any(sketch => !shapes.TryGet(sketch.Shape.ToString(), out _)))
        {
            return null;
        }
        var (shift, shrink) = Fit(sketches);
        var tiers = sketches.Select(sketch => sketch.Tier).Distinct().Order().ToList();
        var plates = new List<LaidPlate>();
        foreach (var sketch in sketches.OrderBy(sketch => sketch.Tier))
        {
            var set = Record(sketch, shift, shrink);
            if (Nudge(set) is not { } outline)
            {
                return null;
            }
            var plate = new LaidPlate(sketch, set, outline, PlateShape.Of(shapes[sketch.Shape.ToString()], new Vector2(set.Acryl.Scale.x, set.Acryl.Scale.y)));
            plate.Layer = tiers.IndexOf(sketch.Tier);
            var grown = outline.Offset(LayerRoom / 2f);
            while (plates.Exists(other => other.Layer == plate.Layer && !other.Outline.Offset(LayerRoom / 2f).Intersect(grown).IsEmpty))
            {
                plate.Layer++;
            }
            plates.Add(plate);
        }
        // Then every plate gets a layer of its own, in the same order: plates of one layer collide, and a hanging plate
        // leaning on a neighbour may never come to rest where the solver expects it.
        var stacked = plates.OrderBy(plate => plate.Layer).ToList();
        for (var layer = 0; layer < stacked.Count; layer++)
        {
            stacked[layer].Layer = layer;
        }
        return [.. plates.OrderByDescending(plate => plate.Layer)];
    }

    /// <summary>
    /// How far to move the picture and how much to draw it together about the board's centre so that it lies within
    /// the board, its plates kept at the size that holds two screws; drawn together no further than
    /// <see cref="LeastShrink"/>, which may leave plates that a nudge must bring in.
    /// </summary>
    private (Vector2 Shift, float Shrink) Fit(IReadOnlyList<PlateSketch> sketches)
    {
        var room = Room;
        var (shift, shrink) = (Vector2.Zero, 1f);
        for (var step = 0; step < FitSteps; step++)
        {
            var (low, high) = Bounds(sketches, shift, shrink);
            var reach = Vector2.Max(-low, high);
            if (reach.X <= room.X && reach.Y <= room.Y || shrink <= LeastShrink)
            {
                break;
            }
            // Centre the picture first, then draw it in by what it overreaches.
            shift -= (low + high) / 2f / shrink;
            var half = (high - low) / 2f;
            shrink = MathF.Max(LeastShrink, shrink * MathF.Min(1f, MathF.Min(room.X / half.X, room.Y / half.Y)) * (step == 0 ? 1f : 0.98f));
        }
        return (shift, shrink);
    }

    private static Vector2 Room => LevelScene.BoardArea - new Vector2(EdgeRoom);

    /// <summary>
    /// The plate's outline, after moving a plate that still reaches past the board's edge in just far enough (a
    /// small ornament kept at the size that holds its screws does not draw in with the picture); null when it
    /// would have to move further than <see cref="MostNudge"/> or cannot fit at all.
    /// </summary>
    private Outline? Nudge(ItemSetData set)
    {
        var outline = LevelUnderCheck.Place(set, shapes)!;
        var (bounds, room) = (outline.Bounds, Room);
        if (bounds.Width > 2f * room.X || bounds.Height > 2f * room.Y)
        {
            return null;
        }
        var nudge = new Vector2(
            MathF.Max(0f, -room.X - bounds.X) - MathF.Max(0f, bounds.X + bounds.Width - room.X),
            MathF.Max(0f, -room.Y - bounds.Y) - MathF.Max(0f, bounds.Y + bounds.Height - room.Y));
        if (nudge == Vector2.Zero)
        {
            return outline;
        }
        if (nudge.Length() > MostNudge)
        {
            return null;
        }
        // Rounded away from the edge, so the rounding cannot take it back over.
        set.Position = new SerializableVector3(Round(set.Position.x + nudge.X + MathF.Sign(nudge.X) * 0.005f),
            Round(set.Position.y + nudge.Y + MathF.Sign(nudge.Y) * 0.005f), 0f);
        return LevelUnderCheck.Place(set, shapes)!;
    }

    private (Vector2 Low, Vector2 High) Bounds(IReadOnlyList<PlateSketch> sketches, Vector2 shift, float shrink)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var sketch in sketches)
        {
            var bounds = LevelUnderCheck.Place(Record(sketch, shift, shrink), shapes)!.Bounds;
            low = Vector2.Min(low, new Vector2(bounds.X, bounds.Y));
            high = Vector2.Max(high, new Vector2(bounds.X + bounds.Width, bounds.Y + bounds.Height));
        }
        return (low, high);
    }

    /// <summary>The least scale at which the shape has room for two screws, to a twentieth.</summary>
    private float Smallest(AcrylType shape) => _smallest.GetOrAdd(shape, type =>
    {
        var outline = shapes[type.ToString()];
        for (var scale = 0.4f; scale < 3f; scale += 0.05f)
        {
            // Kept in by half a grid step more, so the screw placer's grid is sure to find the room.
            var inside = outline.Transformed(Matrix.CreateScale(scale)).Offset(-ScrewInset - ScrewGrid / 2f - 0.01f);
            var corners = inside.Paths.SelectMany(path => path).ToList();
            for (var i = 0; i < corners.Count; i++)
            {
                for (var j = i + 1; j < corners.Count; j++)
                {
                    if (Vector2.Distance(corners[i], corners[j]) >= ScrewsApart + ScrewGrid)
                    {
                        return MathF.Round(scale, 2);
                    }
                }
            }
        }
        return 3f;
    });

    private ItemSetData Record(PlateSketch sketch, Vector2 shift, float shrink)
    {
        var centre = (sketch.Centre + shift) * shrink;
        var scale = sketch.Scale * MathF.Max(shrink, Smallest(sketch.Shape) / MathF.Min(sketch.Scale.X, sketch.Scale.Y));
        return new ItemSetData
        {
            Position = new SerializableVector3(Round(centre.X), Round(centre.Y), 0f),
            Acryl = new AcrylData
            {
                Rotation = new SerializableVector3(0f, 0f, MathF.Round(Normalise(sketch.Angle), 1) + 0f),
                Scale = new SerializableVector3(Round(scale.X), Round(scale.Y), 1f),
                Type = sketch.Shape,
                Color = sketch.Colour,
            },
            Screws = [],
        };
    }

    /// <summary>Board places are written to the hundredth: the files stay readable and the same on every machine.</summary>
    public static float Round(float value) => MathF.Round(value, 2) + 0f; // + 0 turns -0 into 0

    private static float Normalise(float degrees)
    {
        var turned = degrees % 360f;
        return turned > 180f ? turned - 360f : turned <= -180f ? turned + 360f : turned;
    }
}
