/*
 * Pins the JSON text of the save records as SaveJson writes and reads it, since saves already on a
 * device depend on that form. One theory sends each record type through write, read and write
 * again, with Changed first moving fields off their defaults. The other tests read short
 * handwritten texts to fix what happens with missing, unknown, malformed and null content.
 */
using Newtonsoft.Json;

namespace Boltfall.Tests.shell;

public sealed class SaveRecordJsonTests
{
    /// <summary>
    /// StartsWith pins both the member order and the nested form: an observable is stored as an
    /// object with just its Value. The limit of an observable and .NET type names must stay out of
    /// the text.
    /// </summary>
    [Fact]
    public void A_fresh_player_record_writes_observable_values_as_value_objects_in_field_order()
    {
        var text = SaveJson.Serialize(new PlayerData());

        Assert.StartsWith("{\"UserId\":\"\",\"Level\":{\"Value\":1},\"Heart\":{\"Value\":5},\"Gold\":{\"Value\":0}", text);
        Assert.DoesNotContain("MaxValue", text);
        Assert.DoesNotContain("$type", text);
    }

    [Theory]
    [InlineData(typeof(CommonData))]
    [InlineData(typeof(ImportantTimeData))]
    [InlineData(typeof(PlayerData))]
    [InlineData(typeof(PlayerMetaData))]
    [InlineData(typeof(PlayerContentData))]
    [InlineData(typeof(UserScheme))]
    public void Every_record_round_trips(Type recordType)
    {
        // The theory supplies a Type, while RoundTrip needs a type argument, so the method is
        // closed by reflection. Both binding flags are needed because the method is private and
        // static. An assertion that fails inside arrives wrapped in a TargetInvocationException.
        var method = typeof(SaveRecordJsonTests).GetMethod(nameof(RoundTrip), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!;
        method.MakeGenericMethod(recordType).Invoke(null, null);
    }

    private static void RoundTrip<T>() where T : class, new()
    {
        // Compares texts, not objects, so the records need no equality of their own. If the reader
        // dropped Level, the first text would have 42, the second the default 1, and the two would
        // differ.
        var original = Changed(new T());
        var text = SaveJson.Serialize(original);

        var back = SaveJson.Deserialize<T>(text)!;

        Assert.Equal(text, SaveJson.Serialize(back));
    }

    // A record with every field moved off its default, so a member the reader drops shows in the text.
    private static T Changed<T>(T record)
    {
        // Records are changed in place, so the scheme case can ignore the values returned by its
        // five nested calls. A type with no case here comes back at its defaults, and its round
        // trip would then prove little; give a new record a case when adding it to the theory.
        switch (record)
        {
            case UserScheme scheme:
                Changed(scheme.Common);
                Changed(scheme.Player);
                Changed(scheme.Time);
                Changed(scheme.Meta);
                Changed(scheme.Content);
                break;
            case CommonData common:
                common.IsFirstSession = true;
                common.Country = "KR";
                common.TodayViewInterstitial = 7;
                common.LastTodayViewInterstitialTime = "2026-12-26 00:00";
                common.LastExitTime = "2026-12-26T10:15:30.1234567Z";
                break;
            case PlayerData player:
                player.UserId = "p-1";
                player.Level.Value = 42;
                // Larger than a 32-bit integer can hold (2147483647), so a reader that narrows
                // gold would fail.
                player.Gold.Value = 123456789012;
                player.PurchaseCount["vm_small_piggy_bank"] = 2;
                player.NewItemConfirm[DataDefine.KEY_NI_HAMMER] = true;
                player.ViewAppOpen.Value = 3;
                break;
            case ImportantTimeData time:
                time.HeartUseTime = "2026-12-26T10:15:30.1234567Z";
                time.UnLimitedRemainTime = 30;
                time.LuckyPackFirstRevealTime = "2026-12-20 08:30";
                break;
            case PlayerMetaData meta:
                meta.LastViewMeta = 2;
                // The value is itself JSON inside a string; it must come back as text with its
                // quotes escaped, not as a nested object.
                meta.MetaDatas = "{\"sets\":[1,2]}";
                break;
            case PlayerContentData content:
                content.CollectionLevel = 4;
                content.PiggyBankType = PiggyBankType.Big;
                content.PiggyBankPoint.Value = 300;
                content.SpinIsFirst = false;
                content.SpinCount.Value = 1;
                break;
        }
        return record;
    }

    /// <summary>
    /// Lets a save written with other fields still load. Reading fills in a record that already has
    /// its defaults: with only Gold in the text, Level stays 1 and Heart stays 5. An unknown member
    /// is skipped even when it holds an array.
    /// </summary>
    [Fact]
    public void Missing_members_keep_fresh_defaults_and_unknown_ones_are_ignored()
    {
        var content = SaveJson.Deserialize<PlayerContentData>("{\"CollectionExp\":12,\"RetiredField\":[1,2,3]}")!;
        var player = SaveJson.Deserialize<PlayerData>("{\"Gold\":{\"Value\":50}}")!;

        Assert.Equal(12, content.CollectionExp);
        Assert.Equal(2, content.SpinCount.Value);
        Assert.True(content.SpinIsFirst);
        Assert.Equal(PiggyBankType.Small, content.PiggyBankType);
        Assert.Equal(1, content.CollectionLevel);
        Assert.Equal(50, player.Gold.Value);
        Assert.Equal(1, player.Level.Value);
        Assert.Equal(5, player.Heart.Value);
    }

    /// <summary>
    /// Newtonsoft.Json can turn text that looks like an ISO date into a DateTime, which may lose
    /// the exact spelling. Both forms in use, the full stamp with seven decimals and the short one
    /// to the minute, must stay plain strings.
    /// </summary>
    [Fact]
    public void Time_strings_stay_exactly_as_written()
    {
        const string stamp = "2026-12-26T10:15:30.1234567Z";

        var common = SaveJson.Deserialize<CommonData>($"{{\"LastExitTime\":\"{stamp}\",\"LastTodayDailyRewardTime\":\"2026-12-26 00:00\"}}")!;

        Assert.Equal(stamp, common.LastExitTime);
        Assert.Equal("2026-12-26 00:00", common.LastTodayDailyRewardTime);
    }

    [Fact]
    public void A_fresh_common_record_has_only_its_creation_and_entry_times_set()
    {
        var common = new CommonData();
        var time = new ImportantTimeData();

        Assert.True(DateTime.TryParse(common.FirstTime, null, System.Globalization.DateTimeStyles.RoundtripKind, out var first));
        // The kind is Utc only if the stored text carries its UTC mark, which RoundtripKind
        // respects.
        Assert.Equal(DateTimeKind.Utc, first.Kind);
        Assert.NotEmpty(common.LastEnterTime);
        Assert.All([common.LastExitTime, common.LastRatingRequestTime, common.LastViewInterstitialTime, common.LastTodayDailyRewardTime], Assert.Empty);
        Assert.All([time.HeartUseTime, time.DailyRepeatRewardTime, time.CollectionLastResetTime, time.LuckyPackFirstRevealTime], Assert.Empty);
    }

    /// <summary>
    /// In order: a string where an object is expected, an outer object that is never closed, and an
    /// array in place of the record. ThrowsAny is used because the library throws different
    /// subclasses of JsonException for these.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":\"many\"}")]
    [InlineData("{\"Level\":{\"Value\":1}")]
    [InlineData("[1,2]")]
    public void Text_of_the_wrong_shape_is_refused(string text)
    {
        Assert.ThrowsAny<JsonException>(() => SaveJson.Deserialize<PlayerData>(text));
    }

    /// <summary>
    /// The literal null is valid JSON, so it gives a null reference and no exception; a caller has
    /// to handle that apart from the refused texts.
    /// </summary>
    [Fact]
    public void The_text_null_yields_no_record()
    {
        Assert.Null(SaveJson.Deserialize<PlayerData>("null"));
    }
}
