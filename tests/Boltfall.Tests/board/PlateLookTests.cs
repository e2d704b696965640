using Boltfall.Engine.Rendering;
using Boltfall.Testing;

namespace Boltfall.Tests.board;

/// <summary>A plate's look is shared while plates show it and let go with the last of them, so looks of boards gone do not pile up.</summary>
public sealed class PlateLookTests
{
    /// <summary>Two pink flowers and a yellow square, apart on the board.</summary>
    private static LevelFixture ThreePlates() => new LevelFixture()
        .Plate(AcrylType.flower_3x3, CommonType.Pink, -1.6f, 2f, 0, (-1.6f, 2f, CommonType.Red, false))
        .Plate(AcrylType.flower_3x3, CommonType.Pink, 1.6f, 2f, 0, (1.6f, 2f, CommonType.Red, false))
        .Plate(AcrylType.square_3x3, CommonType.Yellow, 0f, -1.5f, 0, (0f, -1.5f, CommonType.Red, false))
        .Box(CommonType.Red);

    [Theory]
    [InlineData(new[] { 0 }, true)] // the other pink flower still shows the look
    [InlineData(new[] { 0, 1 }, false)]
    [InlineData(new[] { 2 }, true)] // the yellow square had a look of its own
    public void A_look_stays_shared_while_a_plate_shows_it_and_goes_with_the_last(int[] smashed, bool kept)
    {
        using var bed = LevelBed.Playing(ThreePlates().Text);
        bed.RunUntilPlayable();
        var plates = bed.Board.ItemSet.Select(set => (AcrylModelView)set.Acryl!).ToList();
        var shown = plates[0].GetComponent<SpriteRenderer>()!.Sprite;
        Assert.Same(shown, plates[1].GetComponent<SpriteRenderer>()!.Sprite);

        bed.Host.Loop.Enter(() =>
        {
            foreach (var plate in smashed)
            {
                plates[plate].Node.Destroy();
            }
            return 0;
        });
        bed.Host.RunFrames(1);

        var look = bed.Host.Loop.Enter(() => AcrylConfigFactory.GetAcrylSpriteSett(AcrylType.flower_3x3, CommonType.Pink))!;
        Assert.Equal(kept, ReferenceEquals(shown, look.Inner));
    }
}
