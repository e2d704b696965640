/*
 * Plays small two-layer levels headless and reads from each screw's collision whether a plate
 * hides it. LevelFixture numbers screws from 1 in the order they are added, so the lower plate
 * holds 1 and 2 and the upper one 3 and 4. Each test first runs the level until it takes taps,
 * then lets further frames pass before it reads the hidden state.
 */
using Boltfall.Testing;
namespace Boltfall.Tests.board;

/// <summary>Which screws a plate of a higher layer hides: only those under its solid part, never those in its opening.</summary>
public sealed class CoverTests
{
    [Theory]
    [InlineData(AcrylType.sqaurehole_3x3, 1, false)]
    [InlineData(AcrylType.sqaurehole_3x3, 2, true)]
    [InlineData(AcrylType.square_3x3, 1, true)]
    [InlineData(AcrylType.square_3x3, 2, true)]
    public void A_higher_plate_hides_the_screws_under_its_solid_part(AcrylType top, int guid, bool hidden)
    {
        // Screw 1 sits in the middle (the frame's opening), screw 2 under a corner of the plate above.
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (0f, 0f, CommonType.Red, false), (1.05f, 1.05f, CommonType.Red, false))
            .Plate(top, CommonType.Purple, 0f, 0f, 1, (-1.05f, -1.05f, CommonType.Blue, false), (1.05f, -1.05f, CommonType.Blue, false))
            .Box(CommonType.Red, 2).Box(CommonType.Blue, 2);
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();
        bed.Host.RunFrames(2);

        Assert.Equal(hidden, bed.Screw(guid).Collision.IsHidden);
        // Screw 3 sits on the topmost plate with nothing above it, so it stays visible in each
        // row.
        Assert.False(bed.Screw(3).Collision.IsHidden);
    }

    [Fact]
    public void Plates_of_the_same_layer_never_hide_each_others_screws()
    {
        using var bed = LevelBed.Playing(LevelFixture.TwoColours().Text);
        bed.RunUntilPlayable();
        bed.Host.RunFrames(2);

        Assert.All(bed.Board.StayScrews, screw => Assert.False(screw.Collision.IsHidden));
    }

    [Fact]
    public void A_screw_is_uncovered_once_the_plate_above_has_lost_its_last_screw_and_fallen()
    {
        var level = new LevelFixture()
            .Plate(AcrylType.square_3x3, CommonType.Sky, 0f, 0f, 0, (0f, 0f, CommonType.Red, false), (1.05f, 1.05f, CommonType.Red, false))
            .Plate(AcrylType.square_3x3, CommonType.Purple, 0f, 0f, 1, (-1.05f, -1.05f, CommonType.Blue, false), (1.05f, -1.05f, CommonType.Blue, false))
            .Box(CommonType.Blue, 2).Box(CommonType.Red, 2);
        using var bed = LevelBed.Playing(level.Text);
        bed.RunUntilPlayable();

        // The blue box comes first in the queue and has two holes, so both screws of the upper
        // plate can leave one after the other.
        bed.TapScrew(3);
        bed.TapScrew(4);
        // How long the plate takes to fall clear is not fixed, so the test waits for the result,
        // up to 600 frames, instead of running a set number.
        bed.Host.RunUntil(() => !bed.Screw(1).Collision.IsHidden, 600, "the red screw to be uncovered");

        Assert.False(bed.Screw(2).Collision.IsHidden);
    }
}
