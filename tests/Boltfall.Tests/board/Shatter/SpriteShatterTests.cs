/*
 * Checks what breaking a sprite into fragments leaves behind and who hears of it. Each test puts a
 * SpriteShatter on a plate, calls Fragmentation once, then reads the fragment list and a count of
 * completion events. A recording add-on keeps the lists it is handed, so they can be compared with
 * the shatter's own.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board.Shatter;

public sealed class SpriteShatterTests
{
    private sealed class RecordingAddon : SpriteShatterAddon
    {
        public List<List<Node>> Calls { get; } = [];

        public override void OnFragmentsGenerated(List<Node> fragments) => Calls.Add(fragments);
    }

    [Fact]
    public void Fragments_go_on_the_named_layer_at_the_sprite_s_sorting_and_reach_the_enabled_add_ons()
    {
        var bed = new ShatterBed();
        var plate = bed.Plate(ShatterBed.Shape("hexagon_3x3"));
        var shatter = plate.AddComponent(new SpriteShatter { ExtraPoints = 4, FragmentLayer = "Fragments" });
        var first = plate.AddComponent(new RecordingAddon());
        // The disabled add-on sits on the same plate as the enabled one, so Enabled is what
        // separates their results.
        var off = plate.AddComponent(new RecordingAddon { Enabled = false });
        var completes = 0;
        shatter.OnGenerateComplete += () => completes++;

        shatter.Fragmentation(bed.Parent.Transform);

        Assert.NotEmpty(shatter.Fragments);
        Assert.All(shatter.Fragments, fragment =>
        {
            Assert.Equal(GameLayers.Fragments, fragment.Layer);
            var renderer = fragment.GetComponent<MeshRenderer>()!;
            Assert.Equal((1, 110), (renderer.SortingLayer, renderer.SortingOrder));
        });
        // Assert.Single proves there was one call and returns its list, which must be the very
        // instance the shatter holds.
        Assert.Same(shatter.Fragments, Assert.Single(first.Calls));
        Assert.Empty(off.Calls);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_sprite_with_nothing_under_its_collider_makes_no_fragment_and_announces_nothing()
    {
        var bed = new ShatterBed();
        var plate = bed.Parent.CreateChild("Bare");
        plate.AddComponent(new SpriteRenderer { Sprite = OutlineRasterizer.RasterizeMask(Outline.Circle(Vector2.Zero, 1f), 20f) });
        // The collider is given no outline, so nothing can be cut although the sprite has a filled
        // mask.
        plate.AddComponent(new Boltfall.Engine.Physics.PolygonCollider());
        var shatter = plate.AddComponent(new SpriteShatter { ExtraPoints = 4 });
        var completes = 0;
        shatter.OnGenerateComplete += () => completes++;

        shatter.Fragmentation(bed.Parent.Transform);

        Assert.Empty(shatter.Fragments);
        Assert.Equal(0, completes);
    }
}
