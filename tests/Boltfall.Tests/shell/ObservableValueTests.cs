/*
 * Checks ObservableValue: which events a write raises, what gets saved, and how a non-zero
 * MaxValue switches it to a replay mode where writes are shown but not stored. Watch subscribes to
 * the three events and returns a list that fills as they fire, so it must be called before the
 * write under test.
 */
using Newtonsoft.Json;

namespace Boltfall.Tests.shell;

public sealed class ObservableValueTests
{
    private static List<string> Watch<T>(ObservableValue<T> value) where T : struct, System.Numerics.INumber<T>
    {
        var events = new List<string>();
        value.OnValueDecreased += v => events.Add($"down {v}");
        value.OnValueIncreased += v => events.Add($"up {v}");
        value.OnValueChanged += v => events.Add($"changed {v}");
        return events;
    }

    /// <summary>
    /// The direction event comes before the general one, and writing an equal value raises neither.
    /// </summary>
    [Theory]
    [InlineData(5, 4, new[] { "down 4", "changed 4" })]
    [InlineData(5, 9, new[] { "up 9", "changed 9" })]
    [InlineData(5, 5, new string[0])]
    public void Writes_raise_direction_then_change(short start, short write, string[] expected)
    {
        var value = new ObservableValue<short>(start);
        var events = Watch(value);

        value.Value = write;

        Assert.Equal(expected, events);
        Assert.Equal(write, value.SerializedSavedValue);
    }

    /// <summary>
    /// With MaxValue set, 121 is visible while the JSON still holds 120. Writing 0 drops the shown
    /// value and returns to the saved one, so the events report a fall to 120 and not to 0.
    /// </summary>
    [Fact]
    public void Replay_mode_shows_writes_without_saving_them()
    {
        var value = new ObservableValue<short>(120) { MaxValue = 200 };
        var events = Watch(value);

        value.Value = 121;
        Assert.Equal(121, value.Value);
        Assert.Equal("{\"Value\":120}", JsonConvert.SerializeObject(value));

        value.Value = 0;

        Assert.Equal(120, value.Value);
        Assert.Equal(["up 121", "changed 121", "down 120", "changed 120"], events);
        Assert.Equal(120, value.SerializedSavedValue);
    }

    [Fact]
    public void Leaving_replay_mode_stores_the_next_write_and_clears_the_override()
    {
        var value = new ObservableValue<short>(10) { MaxValue = 1 };
        value.Value = 11;
        // Setting MaxValue to 0 ends replay mode. The next write is stored, and reading it back as
        // 12 shows that the earlier 11 no longer covers it.
        value.MaxValue = 0;

        value.Value = 12;

        Assert.Equal(12, value.SerializedSavedValue);
        Assert.Equal(12, value.Value);
    }

    /// <summary>
    /// JSON fills the saved value directly, so loading a save does not trigger listeners as a
    /// change in play would.
    /// </summary>
    [Fact]
    public void Reading_stored_json_sets_the_saved_value_without_events()
    {
        var value = new ObservableValue<short>(5);
        var events = Watch(value);

        JsonConvert.PopulateObject("{\"Value\":7}", value);

        Assert.Equal(7, value.Value);
        Assert.Empty(events);
    }

    /// <summary>
    /// Writing 150 calls the handler, which writes 100 before the outer write returns. The inner
    /// call sees 100, which is not above the limit, so the nesting stops there.
    /// </summary>
    [Fact]
    public void A_handler_may_write_again_and_that_write_runs_nested()
    {
        var value = new ObservableValue<long>(0);
        var seen = new List<long>();
        value.OnValueChanged += v =>
        {
            seen.Add(v);
            if (v > 100)
            {
                value.Value = 100; // clamp from inside a handler
            }
        };

        value.Value = 150;

        Assert.Equal([150L, 100L], seen);
        Assert.Equal(100, value.Value);
    }
}
