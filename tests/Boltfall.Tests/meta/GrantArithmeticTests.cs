/*
 * Runs grants through GameItemProvider and checks the player's balances, the save file, the log
 * and the number of completions. The test class is built anew for each case, so every case has its
 * own directory, store, host and player. The constructor attaches the services and then adds the
 * Data node through which Player is read. The icon count, speed and throw point are checked
 * directly on the provider's static helpers, without a grant.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using Serilog.Events;

namespace Boltfall.Tests.meta;

/// <summary>
/// What a grant writes and how its flight is shaped, on a save holder with no HUD: every grant here is written and
/// saved, and completes at once for want of a counter to fly to.
/// </summary>
public sealed class GrantArithmeticTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host;
    private readonly PreferenceStore _store;

    public GrantArithmeticTests()
    {
        GameStatics.BeginRun();
        _host = new HeadlessHost(_log.Logger);
        _store = new PreferenceStore(_dir.File("prefs.db"), _log.Logger);
        GameServices.Attach(new RunServices { Store = _store, Log = _log.Logger, Loop = _host.Loop });
        _host.Loop.Scenes.Persistent.CreateNode("Data").AddComponent(new Data());
        new HeartConfigSO().OnEnable();
    }

    public void Dispose()
    {
        // The store goes first because its database file lies in the directory, and a file still
        // open can keep the directory from being deleted.
        _store.Dispose();
        _dir.Dispose();
    }

    private static PlayerData Player => Data.Player!;

    /// <summary>
    /// Returns how often the completion ran and not just whether it did, so a second run would show
    /// as 2.
    /// </summary>
    private int Grant(ItemType item, int qty)
    {
        var completions = 0;
        new GameItemProvider().ProvideAction(new ProviderProperty { ThrowItem = item, ThrowPoint = Vector3.One }, qty, () => completions++);
        return completions;
    }

    /// <summary>
    /// The product is cut down to a whole number: 6 gives 1.8 and so 1, 7 gives 2.1 and so 2, 13
    /// gives 3.9 and so 3, 14 gives 4.2 and so 4. Six therefore throws fewer icons than five. Zero
    /// and negative amounts still give one, and 1000 stops at four.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(9, 2)]
    [InlineData(10, 3)]
    [InlineData(13, 3)]
    [InlineData(14, 4)]
    [InlineData(1000, 4)]
    public void The_icon_count_is_one_each_up_to_five_then_three_tenths_of_the_amount_up_to_four(int qty, int icons) =>
        Assert.Equal(icons, GameItemProvider.GetThrowLoop(qty));

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(-5f, 20f)]
    [InlineData(7.5f, 7.5f)]
    public void A_speed_of_zero_or_less_is_the_default(float given, float speed) =>
        Assert.Equal(speed, GameItemProvider.GetThrowSpeed(new ProviderProperty { ThrowSpeed = given }));

    [Fact]
    public void A_throw_point_of_exactly_zero_is_the_last_touch_and_any_other_is_taken_as_given()
    {
        // The tap lands 120 right of and 300 above the point (540, 960). Screen y grows downwards
        // and the throw point's y upwards, hence +300.
        _host.Tap(new Vector2(540f + 120f, 960f - 300f));
        _host.RunFrames(2);

        Assert.Equal(new Vector3(120f, 300f, 0f), GameItemProvider.GetThrowPoint(new ProviderProperty()));
        // A thousandth on z alone is enough to count as given, so the test for zero has no
        // tolerance.
        var given = new Vector3(0f, 0f, 0.001f);
        Assert.Equal(given, GameItemProvider.GetThrowPoint(new ProviderProperty { ThrowPoint = given }));
    }

    /// <summary>
    /// Plain hearts may pass the maximum of five: 4 and 3 make 7. Unlimited minutes bring one heart
    /// per full 30: 60 adds two, 29 none, and 300 would add ten but stops at five.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Heart, 5, 1, 5)]
    [InlineData(ItemType.Heart, 4, 3, 7)]
    [InlineData(ItemType.Heart, 0, 2, 2)]
    [InlineData(ItemType.UnlimitedHeart, 2, 60, 4)]
    [InlineData(ItemType.UnlimitedHeart, 3, 29, 3)]
    [InlineData(ItemType.UnlimitedHeart, 0, 300, 5)]
    [InlineData(ItemType.UnlimitedHeart, 4, 90, 5)]
    public void Hearts_are_added_whole_below_the_maximum_and_unlimited_minutes_bring_one_a_half_hour_up_to_it(
        ItemType item, short hearts, int qty, short after)
    {
        Player.Heart.Value = hearts;
        Grant(item, qty);
        Assert.Equal(after, Player.Heart.Value);
    }

    [Theory]
    [InlineData(ItemType.ItemStashAdder)]
    [InlineData(ItemType.ItemMagnet)]
    [InlineData(ItemType.ItemHammer)]
    [InlineData(ItemType.ItemToolbox)]
    [InlineData(ItemType.Gold)]
    [InlineData(ItemType.CatCoin)]
    public void Items_gold_and_cat_coins_add_the_whole_amount_in_one_write(ItemType item)
    {
        // Amount hands back a reader and not a number, so the value is fetched after both grants.
        var value = Amount(item);
        Grant(item, 3);
        // Fourteen is shown as only four icons, so a total of 17 proves that the amount does not
        // depend on the icon count.
        Grant(item, 14);
        Assert.Equal(17, value());
    }

    [Theory]
    [InlineData(ItemType.ItemStashAdder)]
    [InlineData(ItemType.ItemMagnet)]
    [InlineData(ItemType.ItemHammer)]
    [InlineData(ItemType.ItemToolbox)]
    public void A_negative_stored_item_count_is_none_held_so_a_grant_counts_up_from_none(ItemType item)
    {
        // Adding straight to -5 would give -2; the count starts from zero instead and ends at 3.
        ItemCount.Of(item)!.Value = -5;
        Grant(item, 3);
        Assert.Equal(3, Amount(item)());
    }

    [Fact]
    public void A_grant_of_nothing_changes_nothing_and_still_completes()
    {
        Player.Gold.Value = 40;
        Assert.Equal(1, Grant(ItemType.Gold, 0));
        Assert.Equal(40, Player.Gold.Value);
    }

    [Fact]
    public void A_grant_with_no_counter_to_fly_to_is_saved_at_once_and_completes_at_once_saying_why()
    {
        Assert.Equal(1, Grant(ItemType.Gold, 250));

        // Read from the file by a store of its own, as the next launch would after a crash.
        using var file = new PreferenceStore(_dir.File("prefs.db"), Serilog.Core.Logger.None);
        // The first store is still open here, so a write put off until its disposal would not be
        // found.
        file.TryGetEncryptedString(DataDefine.KEY_PLAYER_DATA, out var stored);
        Assert.Contains("\"Gold\":{\"Value\":250}", stored, StringComparison.Ordinal);
        Assert.Contains(_log.Messages(LogEventLevel.Error), static m => m.Contains("cannot fly", StringComparison.Ordinal) || m.Contains("failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ad_removal_flies_nothing_writes_nothing_and_completes_at_once()
    {
        // Comparing the whole player as JSON catches a change in any serialized field, not just in
        // a balance picked by hand.
        var before = Newtonsoft.Json.JsonConvert.SerializeObject(Player);
        Assert.Equal(1, Grant(ItemType.NoAds, 1));
        Assert.Equal(before, Newtonsoft.Json.JsonConvert.SerializeObject(Player));
        // Unlike the gold grant, this one logs no error, because there is no flight that could
        // fail.
        Assert.Empty(_log.At(LogEventLevel.Error));
    }

    [Fact]
    public void An_item_without_a_strategy_is_logged_and_its_caller_still_goes_on()
    {
        Assert.Equal(1, Grant((ItemType)42, 1));
        Assert.Contains(_log.Messages(LogEventLevel.Error), static m => m.StartsWith("Not Support ItemType : 42, ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_completion_that_throws_is_logged_and_not_run_again()
    {
        var runs = 0;
        // The ad removal completes at once and logs no error of its own, so the one found below
        // comes from the callback. The exception must not leave ProvideAction, or the test would
        // end here.
        new GameItemProvider().ProvideAction(new ProviderProperty { ThrowItem = ItemType.NoAds }, 1, () =>
        {
            runs++;
            throw new InvalidOperationException("caller broke");
        });
        Assert.Equal(1, runs);
        Assert.Single(_log.At(LogEventLevel.Error), static e => e.Exception?.Message == "caller broke");
    }

    /// <summary>
    /// The last arm reads cat coins for whatever is not listed, so a new item in the tests above
    /// needs an arm of its own.
    /// </summary>
    private static Func<long> Amount(ItemType item) => item switch
    {
        ItemType.ItemStashAdder => () => Player.ItemStash.Value,
        ItemType.ItemMagnet => () => Player.ItemMagnet.Value,
        ItemType.ItemHammer => () => Player.ItemHammer.Value,
        ItemType.ItemToolbox => () => Player.ItemToolbox.Value,
        ItemType.Gold => () => Player.Gold.Value,
        _ => () => Player.CatCoin.Value,
    };
}
