/*
 * Covers a seed's two steps: SaveSeed.Parse checks a text of the form Record.Field=VALUE and
 * throws a FormatException if it is bad, and ApplyTo writes the value into a UserScheme. The first
 * two theories run these steps on their own, without a store. The last test attaches a list of
 * seeds to the game services and lets the holder apply them to a stored save.
 */
namespace Boltfall.Tests.shell;

/// <summary>Fields of the save set from the command line: every form is checked as it is read and applies as the save is read.</summary>
public sealed class SaveSeedTests
{
    /// <summary>
    /// The third column is the JSON expected in the record named by the second. A number given for
    /// an observable field is stored inside its Value, so Level=7 becomes {"Value":7}. Only the
    /// first equals sign separates the value, so "a=b.c" survives whole. An enum is accepted by
    /// name or by number, and is stored as a number: "Big" gives 3.
    /// </summary>
    [Theory]
    [InlineData("Player.Level=7", "Player", "\"Level\":{\"Value\":7}")]
    [InlineData("Player.Gold=-3", "Player", "\"Gold\":{\"Value\":-3}")]
    [InlineData("Player.IsFirstHeartConsume=true", "Player", "\"IsFirstHeartConsume\":true")]
    [InlineData("Player.PurchaseCount={\"vm_small_piggy_bank\":2}", "Player", "\"PurchaseCount\":{\"vm_small_piggy_bank\":2}")]
    [InlineData("Time.HeartUseTime=\"2024-05-01T00:00:00.0000000Z\"", "Time", "\"HeartUseTime\":\"2024-05-01T00:00:00.0000000Z\"")]
    [InlineData("Time.UnLimitedRemainTime=30", "Time", "\"UnLimitedRemainTime\":30")]
    [InlineData("Common.TodayViewInterstitial=65535", "Common", "\"TodayViewInterstitial\":65535")]
    [InlineData("Common.Country=\"a=b.c\"", "Common", "\"Country\":\"a=b.c\"")]
    [InlineData("Meta.MetaDatas=\"\"", "Meta", "\"MetaDatas\":\"\"")]
    [InlineData("Content.PiggyBankType=\"Big\"", "Content", "\"PiggyBankType\":3")]
    [InlineData("Content.PiggyBankType=2", "Content", "\"PiggyBankType\":2")]
    [InlineData("Content.SpinCount=0", "Content", "\"SpinCount\":{\"Value\":0}")]
    public void A_seed_sets_its_field_in_the_loaded_save(string text, string record, string stored)
    {
        var scheme = new UserScheme();

        SaveSeed.Parse(text).ApplyTo(scheme);

        // Only the named record is serialized, so a match cannot come from another one. The
        // default arm serves Content.
        var json = record switch
        {
            "Player" => SaveJson.Serialize(scheme.Player),
            "Time" => SaveJson.Serialize(scheme.Time),
            "Common" => SaveJson.Serialize(scheme.Common),
            "Meta" => SaveJson.Serialize(scheme.Meta),
            _ => SaveJson.Serialize(scheme.Content),
        };
        Assert.Contains(stored, json);
    }

    /// <summary>
    /// The cases follow the checks: the overall form with a name on both sides of the dot, then the
    /// record, whose name is case sensitive, then the field, then whether the value is JSON, and
    /// last whether it suits the field's type. Numbers must fit the field's range, so 40000 fails
    /// for Level. The stored form {"Value":7} is refused as well; a seed gives the bare number.
    /// </summary>
    [Theory]
    [InlineData("Player.Level", "'Player.Level' is not Record.Field=VALUE")]
    [InlineData("Level=3", "'Level=3' is not Record.Field=VALUE")]
    [InlineData("Player.=3", "'Player.=3' is not Record.Field=VALUE")]
    [InlineData(".Level=3", "'.Level=3' is not Record.Field=VALUE")]
    [InlineData("Scheme.Player=3", "Scheme.Player=3: there is no record Scheme (records: Player, Common, Time, Meta, Content)")]
    [InlineData("player.Level=3", "player.Level=3: there is no record player (records: Player, Common, Time, Meta, Content)")]
    [InlineData("Player.Levle=3", "Player.Levle=3: Player has no field Levle")]
    [InlineData("Player.Level=three", "Player.Level=three: the value is not JSON (a text needs its quotes: \"...\")")]
    [InlineData("Player.Level=", "Player.Level=: the value is not JSON (a text needs its quotes: \"...\")")]
    [InlineData("Player.Level=3 4", "Player.Level=3 4: the value is not JSON (a text needs its quotes: \"...\")")]
    [InlineData("Player.Level=40000", "Player.Level=40000: 40000 is not a whole number from -32768 to 32767")]
    [InlineData("Player.Level=2.5", "Player.Level=2.5: 2.5 is not a whole number from -32768 to 32767")]
    [InlineData("Player.Level=\"7\"", "Player.Level=\"7\": \"7\" is not a whole number from -32768 to 32767")]
    [InlineData("Player.Level={\"Value\":7}", "Player.Level={\"Value\":7}: {\"Value\":7} is not a whole number from -32768 to 32767")]
    [InlineData("Common.TodayViewInterstitial=-1", "Common.TodayViewInterstitial=-1: -1 is not a whole number from 0 to 65535")]
    [InlineData("Player.IsFirstHeartConsume=1", "Player.IsFirstHeartConsume=1: 1 is not true or false")]
    [InlineData("Time.HeartUseTime=2024", "Time.HeartUseTime=2024: 2024 is not a text in quotes")]
    [InlineData("Content.PiggyBankType=\"Huge\"", "Content.PiggyBankType=\"Huge\": \"Huge\" is not one of Small, Middle, Big")]
    [InlineData("Player.PurchaseCount=[1]", "Player.PurchaseCount=[1]: [1] is not a JSON object")]
    [InlineData("Player.PurchaseCount={\"a\":\"b\"}", "Player.PurchaseCount={\"a\":\"b\"}: {\"a\":\"b\"} is not a JSON object")]
    public void A_bad_seed_says_what_is_wrong_with_it(string text, string problem)
    {
        var error = Assert.Throws<FormatException>(() => SaveSeed.Parse(text));

        // The whole message is compared, as it has to repeat the seed and say what was expected.
        Assert.Equal(problem, error.Message);
    }

    [Fact]
    public void Seeds_apply_in_their_order_as_the_holder_reads_the_save_over_what_was_stored()
    {
        using var bed = new SaveBed();
        bed.AddHolder();
        Data.Player!.Level.Value = 3;
        Data.Player.Gold.Value = 50;
        bed.Restart();
        // Has to come after Restart, which provides the store used here, and before AddHolder,
        // since the holder takes the seeds from the attached services as it loads. Store, log and
        // clock stay the bed's own.
        GameServices.Attach(new RunServices
        {
            Store = bed.Store,
            Log = bed.Log.Logger,
            Clock = bed.Clock,
            Seeds = new SaveSeeds([SaveSeed.Parse("Player.Level=9"), SaveSeed.Parse("Player.Level=12"), SaveSeed.Parse("Time.UnLimitedRemainTime=30")]),
        });
        var increases = new List<short>();

        bed.AddHolder();
        Data.Player!.Level.OnValueIncreased += increases.Add;

        // Stored 3, then seeded 9, then 12: the last seed for a field wins. Gold has no seed and
        // keeps its stored 50.
        Assert.Equal((short)12, Data.Player.Level.Value);
        Assert.Equal(50, Data.Player.Gold.Value);
        Assert.Equal(30, Data.Time!.UnLimitedRemainTime);
        // A seeded observable must go on notifying. The handler is added after the load, so it
        // sees only the step from 12 to 13, and it receives the new value, not the difference.
        Data.Player.Level.Value = 13;
        Assert.Equal([(short)13], increases);
    }
}
