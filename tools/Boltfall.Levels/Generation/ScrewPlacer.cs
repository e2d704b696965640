using Boltfall.Engine.Geometry;
using Boltfall.Scenes;
using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Generation;

/// <summary>
/// Puts screws on laid plates, those with the least room first: each head wholly on its plate, apart from every other screw, and
/// either plainly under or plainly clear of each higher plate (never on the edge of cover, which the physics would
/// settle by chance). A plate gets two to four screws spread as far apart as its shape allows, and a plate mirrored
/// across the board's middle gets its twin's screws mirrored where they fit.
/// </summary>
internal static class ScrewPlacer
{
    private const float Inset = PlateLayout.ScrewInset;
    private const float Apart = PlateLayout.ScrewsApart;
    private const float CoverEdge = 0.07f;
    private const float GridStep = PlateLayout.ScrewGrid;

    /// <summary>How many times the plates take turns afresh before a picture is given up.</summary>
    private const int Rounds = 6;

    // A plate left on a screw this near its centre of mass has no rest angle: it may spin to any, and the board
    // can no longer be told.
    private const float OffBalance = 0.35f;

    // How much width between a plate's two screws is given up to leave the room that plates still to come need.
    private const float Crowding = 1.5f;

    private static readonly float CoverReach = ScrewCollision.CoverRadius + Boltfall.Engine.Physics.PolygonCollider.Skin;

    /// <summary>
    /// Places the screws; false when some plate finds no room for two however the plates take turns, or the count
    /// cannot be made a multiple of three.
    /// </summary>
    public static bool Place(IReadOnlyList<LaidPlate> plates, float perPlate, SeededRandom random)
    {
        var wanted = Wanted(plates, perPlate);
        // The plates with the least room choose first; a plate left without room goes first on the next round.
        var room = plates.Select(plate => Spots(plate, plates, []).Count).ToArray();
        var turns = Enumerable.Range(0, plates.Count).OrderBy(p => room[p]).ToList();
        for (var round = 0; round < Rounds; round++)
        {
            foreach (var plate in plates)
            {
                plate.Screws.Clear();
            }
            if (Crowded(plates, turns, wanted, random) is not { } crowded)
            {
                return RoundToBoxes(plates);
            }
            turns.Remove(crowded);
            turns.Insert(0, crowded);
        }
        return false;
    }

    /// <summary>
    /// Screws the plates in turn, two each, and then gives those that want more their further screws in a second
    /// round, so a big plate's extras never take the room a small plate's two need. The first plate left without
    /// room for two, or null when all have theirs.
    /// </summary>
    private static int? Crowded(IReadOnlyList<LaidPlate> plates, List<int> turns, int[] wanted, SeededRandom random)
    {
        var placed = new List<Vector2>();
        for (var turn = 0; turn < turns.Count; turn++)
        {
            var p = turns[turn];
            var chosen = Choose(plates[p], plates, placed, 2, random, [.. turns.Skip(turn + 1).Select(q => plates[q])]);
            if (chosen.Count < 2)
            {
                return p;
            }
            Screw(plates[p], chosen, placed);
        }
        foreach (var p in turns.Where(p => wanted[p] > 2))
        {
            Screw(plates[p], Choose(plates[p], plates, placed, wanted[p], random, []), placed);
        }
        return null;
    }

    /// <summary>Spots for the plate's screws up to <paramref name="count"/> in all: its twin's mirrored where they fit, else spread out.</summary>
    private static List<Vector2> Choose(LaidPlate plate, IReadOnlyList<LaidPlate> plates, List<Vector2> placed, int count, SeededRandom random,
        IReadOnlyList<LaidPlate> waiting)
    {
        var spots = Spots(plate, plates, placed);
        var have = plate.Screws.Select(Spot).ToList();
        return Mirrored(plate, plates, spots, count) ?? Spread(spots, Demand(spots, waiting, plates, placed), have, count - have.Count, random);
    }

    /// <summary>
    /// For each spot, how much of the room of the plates still waiting for their screws a screw there would take:
    /// the share of each one's spots it would crowd out, summed.
    /// </summary>
    private static float[] Demand(List<Vector2> spots, IReadOnlyList<LaidPlate> waiting, IReadOnlyList<LaidPlate> plates, List<Vector2> placed)
    {
        var demand = new float[spots.Count];
        foreach (var other in waiting)
        {
            var room = Spots(other, plates, placed);
            for (var i = 0; i < spots.Count && room.Count > 0; i++)
            {
                demand[i] += room.Count(spot => Vector2.Distance(spot, spots[i]) < Apart) / (float)room.Count;
            }
        }
        return demand;
    }

    private static void Screw(LaidPlate plate, List<Vector2> spots, List<Vector2> placed)
    {
        foreach (var spot in spots)
        {
            plate.Screws.Add(new ScrewData { Position = new SerializableVector3(spot.X, spot.Y, 0f), Gimmicks = [] });
            placed.Add(spot);
        }
    }

    private static Vector2 Spot(ScrewData screw) => new(screw.Position.x, screw.Position.y);

    /// <summary>Screws per plate by its size: a plate of the size of a 2 by 2 circle holds two, big plates up to four.</summary>
    private static int[] Wanted(IReadOnlyList<LaidPlate> plates, float perPlate) =>
        [.. plates.Select(plate => Math.Clamp((int)MathF.Round(plate.Outline.Area / 4.5f * perPlate + 0.6f), 2, 4))];

    /// <summary>
    /// Makes the screws a multiple of three in all, as every box has three holes: takes the last screw off plates that
    /// have more than two, or else adds screws where plates have room. False when neither can be done.
    /// </summary>
    private static bool RoundToBoxes(IReadOnlyList<LaidPlate> plates)
    {
        var extra = plates.Sum(plate => plate.Screws.Count) % 3;
        if (extra == 0)
        {
            return true;
        }
        if (plates.Sum(plate => plate.Screws.Count - 2) >= extra)
        {
            for (var taken = 0; taken < extra; taken++)
            {
                var crowded = plates.Last(plate => plate.Screws.Count > 2);
                crowded.Screws.RemoveAt(crowded.Screws.Count - 1);
            }
            return true;
        }
        for (var added = extra; added < 3; added++)
        {
            var placed = plates.SelectMany(plate => plate.Screws).Select(Spot).ToList();
            var roomy = plates.Select(plate => (Plate: plate, Spots: Spots(plate, plates, placed))).FirstOrDefault(pair => pair.Spots.Count > 0);
            if (roomy.Plate is null)
            {
                return false;
            }
            var spot = roomy.Spots.MaxBy(spot => placed.Min(other => Vector2.Distance(other, spot)));
            roomy.Plate.Screws.Add(new ScrewData { Position = new SerializableVector3(spot.X, spot.Y, 0f), Gimmicks = [] });
        }
        return true;
    }

    /// <summary>
    /// Every grid point where a head can go: on the plate, off its balance point, clear of placed screws and of the
    /// cover's edge of higher plates.
    /// </summary>
    private static List<Vector2> Spots(LaidPlate plate, IReadOnlyList<LaidPlate> plates, List<Vector2> placed)
    {
        var inside = plate.Outline.Offset(-Inset);
        var spots = new List<Vector2>();
        if (inside.IsEmpty)
        {
            return spots;
        }
        var bounds = inside.Bounds;
        var higher = plates.Where(other => other.Layer > plate.Layer).ToList();
        var balance = plate.Pose.ToWorld(plate.Shape.CentreOfMass);
        for (var y = MathF.Ceiling(bounds.Y / GridStep) * GridStep; y <= bounds.Y + bounds.Height; y += GridStep)
        {
            for (var x = MathF.Ceiling(bounds.X / GridStep) * GridStep; x <= bounds.X + bounds.Width; x += GridStep)
            {
                var spot = new Vector2(PlateLayout.Round(x), PlateLayout.Round(y));
                if (inside.Contains(spot) && Vector2.Distance(spot, balance) >= OffBalance && Free(spot, placed, higher))
                {
                    spots.Add(spot);
                }
            }
        }
        return spots;
    }

    private static bool Free(Vector2 spot, List<Vector2> placed, List<LaidPlate> higher) =>
        placed.TrueForAll(other => Vector2.Distance(other, spot) >= Apart)
        && higher.TrueForAll(other => MathF.Abs(other.Shape.DistanceTo(other.Pose, spot) - CoverReach) > CoverEdge);

    /// <summary>
    /// The screws the plate's twin across x = 0 has beyond those the plate has, mirrored, up to <paramref name="count"/>
    /// in all; null when there is no twin with more or a mirrored spot is not free. Twins are drawn at one tier.
    /// </summary>
    private static List<Vector2>? Mirrored(LaidPlate plate, IReadOnlyList<LaidPlate> plates, List<Vector2> spots, int count)
    {
        var twin = plates.FirstOrDefault(other => other != plate && other.Screws.Count > plate.Screws.Count && other.Sketch.Shape == plate.Sketch.Shape
            && other.Sketch.Tier == plate.Sketch.Tier && MathF.Abs(other.Set.Position.x + plate.Set.Position.x) < 0.02f
            && MathF.Abs(other.Set.Position.y - plate.Set.Position.y) < 0.02f
            && MathF.Abs(other.Set.Acryl.Rotation.z + plate.Set.Acryl.Rotation.z) < 0.2f
            && other.Set.Acryl.Scale.x == plate.Set.Acryl.Scale.x && other.Set.Acryl.Scale.y == plate.Set.Acryl.Scale.y);
        if (twin is null)
        {
            return null;
        }
        var mirrored = twin.Screws.Skip(plate.Screws.Count).Take(count - plate.Screws.Count).Select(screw => new Vector2(-screw.Position.x, screw.Position.y)).ToList();
        return mirrored.TrueForAll(spot => spots.Exists(free => Vector2.DistanceSquared(free, spot) < 1e-4f)) ? mirrored : null;
    }

    /// <summary>
    /// Up to <paramref name="count"/> more spots, each as far as can be from the plate's screws taken before; on a
    /// plate with none yet, the two furthest apart first.
    /// </summary>
    private static List<Vector2> Spread(List<Vector2> spots, float[] demand, List<Vector2> have, int count, SeededRandom random)
    {
        var chosen = new List<Vector2>();
        if (spots.Count == 0 || count <= 0)
        {
            return chosen;
        }
        var taken = new List<Vector2>(have);
        if (taken.Count == 0)
        {
            var lean = new Vector2(random.Between(-0.05f, 0.05f), random.Between(-0.05f, 0.05f));
            var (first, second, widest) = (spots[0], spots[0], float.MinValue);
            for (var i = 0; i < spots.Count; i++)
            {
                for (var j = i + 1; j < spots.Count; j++)
                {
                    var apart = Vector2.Distance(spots[i], spots[j]);
                    var width = apart + Vector2.Dot(lean, spots[i] - spots[j]) - Crowding * (demand[i] + demand[j]);
                    if (apart >= Apart && width > widest)
                    {
                        (first, second, widest) = (spots[i], spots[j], width);
                    }
                }
            }
            chosen.Add(first);
            taken.Add(first);
            if (count > 1 && Vector2.Distance(first, second) >= Apart)
            {
                chosen.Add(second);
                taken.Add(second);
            }
        }
        while (chosen.Count < count)
        {
            var best = spots.Where(spot => taken.TrueForAll(other => Vector2.Distance(other, spot) >= Apart))
                .Select(spot => (Spot: spot, Gap: taken.Min(other => Vector2.Distance(other, spot))))
                .DefaultIfEmpty((Spot: Vector2.Zero, Gap: -1f)).MaxBy(pair => pair.Gap);
            if (best.Gap < 0f)
            {
                break;
            }
            chosen.Add(best.Spot);
            taken.Add(best.Spot);
        }
        return chosen;
    }
}
