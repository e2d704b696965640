/*
 * Checks that the level parser demands a bomb's count and that the level scene copes with the
 * refusal. The broken text is a valid bomb level with one property taken out, so the missing count
 * is the sole difference. It goes first through LevelText.Parse, then through a full level load.
 */
using Boltfall.Testing;
using Newtonsoft.Json.Linq;

namespace Boltfall.Tests.board.gimmicks;

/// <summary>A bomb written without its count would go off at the first move: such a level is refused at its load.</summary>
public sealed class BombRecordTests
{
    private static string WithoutBombCount()
    {
        var level = JObject.Parse(GimmickLevels.Bomb().Text);
        // This path must match the place of the bomb in GimmickLevels.Bomb; if that level changes,
        // the lookup finds nothing and the helper itself throws.
        var bomb = (JObject)level.SelectToken("ItemSet[1].Screws[2].Gimmicks[0]")!;
        bomb.Remove("Count");
        return level.ToString();
    }

    [Fact]
    public void A_bomb_record_without_its_count_fails_the_parse_naming_the_record()
    {
        var error = Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => LevelText.Parse(WithoutBombCount()));

        Assert.Contains("Count", error.Message, StringComparison.Ordinal);
        Assert.Contains("ItemSet[1].Screws[2].Gimmicks[0]", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bomb_record_with_its_count_reads_it()
    {
        var level = LevelText.Parse(GimmickLevels.Bomb(7).Text);

        Assert.Equal(7, Assert.IsType<GimmickDataBomb>(level.ItemSet[1].Screws[2].Gimmicks![0]).Count);
    }

    [Fact]
    public void The_level_load_logs_the_refusal_and_builds_no_board()
    {
        using var bed = LevelBed.Playing(WithoutBombCount());
        // Two seconds of frames give the load time to fail and log; the scene keeps running
        // without a level view.
        bed.Host.RunFrames(120);

        Assert.Contains(bed.Log.Messages(Serilog.Events.LogEventLevel.Error),
            line => line.StartsWith("Can't deserialized level : ", StringComparison.Ordinal) && line.Contains("Gimmicks[0]", StringComparison.Ordinal));
        Assert.Null(GameController.Instance?.Board?.LevelModelView);
    }
}
