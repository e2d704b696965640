/*
 * Follows a single hammer blow on a plate held by three screws, from the call to the last
 * fragment's end. The fragments are collected right after the blow, before any more frames run,
 * and the same list is then checked for movement, fading and destruction as frames are counted.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Testing;
using Microsoft.Xna.Framework;

namespace Boltfall.Tests.board.Shatter;

/// <summary>The hammer's blow on a plate of a real level: it bursts into fragments that fly apart, fade and go.</summary>
public sealed class PlateShatterTests
{
    private static LevelFixture OnePlate() => new LevelFixture()
        .Plate(AcrylType.flower_3x3, CommonType.Pink, 0.5f, -1f, 0, (0f, -0.3f, CommonType.Red, false), (1f, -1.5f, CommonType.Red, false), (0.2f, -1.8f, CommonType.Red, false))
        .Box(CommonType.Red);

    [Fact]
    public void A_hammered_plate_bursts_under_its_set_and_every_fragment_flies_off_fades_and_is_destroyed()
    {
        using var bed = LevelBed.Playing(OnePlate().Text);
        bed.RunUntilPlayable();
        Assert.NotNull(GameController.Instance!.ForceSystem);
        var set = bed.Board.ItemSet[0];
        var plate = (AcrylModelView)set.Acryl!;
        var completes = 0;
        // Subscribed before the blow, because the plate and its components are destroyed by it.
        plate.GetComponent<FragmentsController>()!.OnCompleteFragmentation += () => completes++;
        var hammers = Data.Player!.ItemHammer.Value;

        bed.Host.Loop.Enter(() =>
        {
            plate.DestroyProcess();
            return 0;
        });

        // Copied to a list so that the fragments can still be examined after they are destroyed
        // and leave the set.
        var fragments = set.Transform.Node.Children.Where(node => node.Name.EndsWith(" Shatter Piece", StringComparison.Ordinal)).ToList();
        Assert.True(plate.Node.IsDestroyed);
        Assert.True(fragments.Count > 8);
        Assert.All(fragments, fragment => Assert.Equal((GameLayers.Fragments, plate.ZOrder), (fragment.Layer, fragment.GetComponent<MeshRenderer>()!.SortingOrder)));
        Assert.Equal(hammers - 1, Data.Player.ItemHammer.Value);
        var start = fragments.Select(fragment => fragment.Transform.Position).ToList();

        bed.Host.RunFrames(4);
        Assert.All(fragments.Select((fragment, i) => Vector3.Distance(fragment.Transform.Position, start[i])), moved => Assert.True(moved > 0.05f, $"moved {moved}"));
        var alpha = fragments[0].GetComponent<MeshRenderer>()!.SharedMaterial!.Color.A;
        // Strictly between clear and opaque: the fade has begun after four frames but has not
        // finished.
        Assert.InRange(alpha, 1, 254);

        bed.Host.RunFrames(10);
        // The destroyed check comes first, so the material is read only from a fragment that is
        // still there.
        Assert.True(fragments[0].IsDestroyed || fragments[0].GetComponent<MeshRenderer>()!.SharedMaterial!.Color.A < alpha);
        Assert.Equal(0, completes);
        var frames = bed.Host.RunUntil(() => fragments.All(fragment => fragment.IsDestroyed), 40, "every fragment to go");

        // With the 4 and 10 frames already run, the last fragment goes no later than frame 40, and
        // at least one outlives frame 14.
        Assert.InRange(frames, 1, 26);
        // The event is raised once per fragment, not once per plate.
        Assert.Equal(fragments.Count, completes);
        Assert.All(set.Screws, screw => Assert.False(((Component)screw).Node.IsDestroyed));
    }
}
