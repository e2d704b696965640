/*
 * Checks that Voronoi.Cells divides a rectangle among sites, returning one polygon per site at the
 * site's own index. Random sites test the general rules through areas and distances, and small
 * hand-made sets test the bisector, a repeated site and a site too far away to matter.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Geometry;

public sealed class VoronoiTests
{
    /// <summary>
    /// Spans x -2 to 2 and y -1 to 2, an area of 12.
    /// </summary>
    private static readonly RectangleF Box = new(-2f, -1f, 4f, 3f);

    [Theory]
    [InlineData(1, 2)]
    [InlineData(7, 5)]
    [InlineData(12, 40)]
    public void The_cells_tile_the_rectangle_and_each_point_of_a_cell_is_nearest_its_site(int seed, int count)
    {
        // The fixed seed gives the same sites on each run, so a failure can be repeated.
        var random = new Random(seed);
        var sites = Enumerable.Range(0, count)
            .Select(_ => new Vector2(Box.X + random.NextSingle() * Box.Width, Box.Y + random.NextSingle() * Box.Height))
            .ToArray();

        var cells = Voronoi.Cells(sites, Box);

        Assert.Equal(count, cells.Length);
        Assert.Equal(Box.Width * Box.Height, cells.Sum(cell => Triangulator.SignedArea(cell)), 3);
        for (var i = 0; i < count; i++)
        {
            Assert.True(Triangulator.SignedArea(cells[i]) > 0f, $"cell {i} should be counter-clockwise with an area");
            // The average of a convex cell's corners lies inside the cell, so its own site must be
            // the closest one.
            var centre = cells[i].Aggregate(Vector2.Zero, (sum, p) => sum + p) / cells[i].Length;
            var nearest = Enumerable.Range(0, count).MinBy(j => Vector2.DistanceSquared(centre, sites[j]));
            Assert.Equal(i, nearest);
        }
    }

    [Fact]
    public void Two_sites_split_the_rectangle_along_their_bisector()
    {
        var cells = Voronoi.Cells([new Vector2(-1f, 0f), new Vector2(1f, 0f)], Box);

        Assert.Equal(6f, Triangulator.SignedArea(cells[0]), 4);
        Assert.All(cells[0], p => Assert.InRange(p.X, -2f, 0f));
        Assert.All(cells[1], p => Assert.InRange(p.X, 0f, 2f));
    }

    [Fact]
    public void A_repeated_site_leaves_the_place_to_the_first_and_a_far_site_gets_nothing()
    {
        // The bisector between x = 1 and x = 40 is at 20.5, far beyond the right edge at 2, so the
        // last site wins no area.
        var cells = Voronoi.Cells([new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(1f, 0.5f), new Vector2(40f, 0.5f)], Box);

        Assert.Empty(cells[1]);
        Assert.Empty(cells[3]);
        Assert.Equal(12f, Triangulator.SignedArea(cells[0]) + Triangulator.SignedArea(cells[2]), 4);
    }
}
