/*
 * Drives label loads through the load processor and checks which callbacks come, in what order,
 * and how the task ends. Load starts the call on the loop and writes each callback into one list,
 * so the order between progress, loaded assets and completion can be compared at once. Tests
 * either pump the task to its end or step single frames while they change a scripted FakeLoad. The
 * error cases show that a task that ends without a fault does not always mean that the completion
 * callback ran.
 */
using System.Globalization;
using NorvFramework.Standalone.AddressableSystem;
using Serilog.Events;

namespace Boltfall.Tests.framework.assets;

public sealed class LabelLoadingTests : IDisposable
{
    private const int First = AddrKey.Texture2D_Gold_Png;
    private const int Second = AddrKey.Texture2D_Heart_Png;

    private readonly AddressableBed _bed = new();
    private readonly List<string> _events = [];
    private readonly ResourceLocation _first;
    private readonly ResourceLocation _second;

    /// <summary>
    /// Sets up three kinds of label: "A" has two indexed assets, "Unmapped" has a location without
    /// a key, and "Missing" is known only to the cache.
    /// </summary>
    public LabelLoadingTests()
    {
        _first = _bed.Fake.Add("A", "art/gold.svg");
        _second = _bed.Fake.Add("A", "art/heart.svg");
        _bed.Fake.Add("Unmapped", "art/stray.svg");
        _bed.WriteCache(["A", "Unmapped", "Missing"], new()
        {
            [FakeCatalogue.KeyText(_first)] = First,
            [FakeCatalogue.KeyText(_second)] = Second,
        });
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Goes through the current run's system, so a test activates it before calling Load.
    /// </summary>
    private ILoadProcessor Loader => AddressableSystem.Instance.GetLoadProcessor();

    /// <summary>
    /// Runs no frame by itself. The invariant culture keeps the decimal point, so the expected
    /// texts hold on any machine.
    /// </summary>
    private Task Load(params string[] labels) => _bed.Start(() => Loader.LoadAssetsAsync(
        labels,
        p => _events.Add("progress " + p.ToString("0.00", CultureInfo.InvariantCulture)),
        asset => _events.Add("loaded " + asset),
        () => _events.Add("completed")));

    [Fact]
    public void Progress_runs_over_the_indexed_assets_of_all_labels_and_completion_comes_once_after_the_last()
    {
        _bed.Ready();
        var firstLoad = _bed.Fake.Script(_first);
        var secondLoad = _bed.Fake.Script(_second);

        // The unknown label adds nothing to the total, so each of the two assets of "A" is worth
        // one half.
        var task = Load("A", "Never indexed");
        _bed.Host.RunFrames(1);
        // Half of the first asset out of two gives 0.5 / 2 = 0.25.
        firstLoad.Percent = 0.5f;
        _bed.Host.RunFrames(1);
        firstLoad.Finish("gold");
        _bed.Host.RunFrames(1);
        secondLoad.Finish("heart");
        _bed.Host.RunFrames(1);

        Assert.True(task.IsCompletedSuccessfully);
        // The second 0.50 is the start of the second asset: one done plus nothing of the next,
        // over two. Its own percentage is never set, so finishing it jumps straight to 1.00.
        Assert.Equal(
            ["progress 0.00", "progress 0.25", "progress 0.50", "loaded gold", "progress 0.50", "progress 1.00", "loaded heart", "completed"],
            _events);
    }

    [Fact]
    public void A_label_loaded_again_hands_out_its_assets_and_completes_without_loading_or_progress()
    {
        _bed.Ready();
        _bed.Pump(Load("A"));
        _events.Clear();

        _bed.Pump(Load("A"));

        Assert.Equal(["loaded asset art/gold.svg", "loaded asset art/heart.svg", "completed"], _events);
        // Started still holds only the two loads of the first call, so the second was served from
        // the assets already held.
        Assert.Equal([_first, _second], _bed.Fake.Started);
        Assert.Contains("Already Loaded Assets : " + First, _bed.Log.Messages(LogEventLevel.Debug));
    }

    [Theory]
    [InlineData("Unmapped")] // has locations, none of them in the key map
    [InlineData("Missing")] // listed in the cache, but the catalogue has nothing under it
    [InlineData("Never indexed")] // not in the cache at all
    public void A_label_without_indexed_locations_ends_without_any_callback(string label)
    {
        _bed.Ready();

        // Pump returns only when the task ends and rethrows a fault, so the call finished without
        // an error and yet without the completion callback.
        _bed.Pump(Load(label));

        Assert.Empty(_events);
        Assert.Empty(_bed.Fake.Started);
    }

    [Fact]
    public void A_load_started_before_initialisation_waits_for_it()
    {
        var system = AddressableSystem.Activate();
        var task = Load("A");

        Assert.False(system.IsInitialize);
        // The load has to be picked up by the same frames that initialise the system; nothing
        // starts it again.
        _bed.Host.RunUntil(() => task.IsCompleted, 30, "the label load");

        Assert.Equal("completed", _events[^1]);
    }

    [Fact]
    public void When_initialisation_failed_a_label_load_waits_for_ever()
    {
        _bed.Delete(AddressableCacheFactory.ResourcePath);
        var system = AddressableSystem.Activate();

        var task = Load("A");
        // Ten times the frames Ready allows. The load neither gives up nor faults, so a caller
        // that awaits it gets no sign of the failure.
        _bed.Host.RunFrames(300);

        Assert.False(system.IsInitialize);
        Assert.False(task.IsCompleted);
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(ExceptionHandleTypes.Log)]
    [InlineData(ExceptionHandleTypes.SuppressObsolete)]
    public void Under_a_swallowing_policy_a_failed_asset_is_logged_skipped_and_the_call_never_completes(ExceptionHandleTypes policy)
    {
        _bed.WriteSettings(policy);
        var system = _bed.Ready();
        var broken = new InvalidDataException("art/gold.svg: not an SVG.");
        // The load has already failed when the system asks for it.
        _bed.Fake.Script(_first).Fail(broken);

        _bed.Pump(Load("A"));

        // The second asset is still started after the first one failed.
        Assert.Equal([_first, _second], _bed.Fake.Started);
        // The failed asset never counts, so progress stops short of 1.
        Assert.Equal(["progress 0.50", "loaded asset art/heart.svg"], _events);
        Assert.Contains(_bed.Log.At(LogEventLevel.Error), e => e.Exception == broken && e.RenderMessage() == broken.Message);
        Assert.False(system.AssetHandleMap.ContainsKey(First));
    }

    [Fact]
    public void Under_throw_a_failed_asset_stops_the_call_and_faults_its_task_with_the_error()
    {
        _bed.WriteSettings(ExceptionHandleTypes.Throw);
        _bed.Ready();
        var broken = new InvalidDataException("art/gold.svg: not an SVG.");
        _bed.Fake.Script(_first).Fail(broken);

        var task = Load("A");
        // Waits with RunUntil because Pump would rethrow the very error this test wants to
        // examine.
        _bed.Host.RunUntil(() => task.IsCompleted, 30, "the label load");

        // Task.Exception wraps the fault in an AggregateException, so the error itself is the
        // inner one.
        Assert.Same(broken, task.Exception!.InnerException);
        // Assets are loaded one after another, so the second was never asked for.
        Assert.Equal([_first], _bed.Fake.Started);
        Assert.Empty(_events);
    }

    [Theory]
    [InlineData(ExceptionHandleTypes.Log, false)]
    [InlineData(ExceptionHandleTypes.Throw, false)]
    [InlineData(ExceptionHandleTypes.Log, true)]
    [InlineData(ExceptionHandleTypes.Throw, true)]
    public void A_missing_label_faults_only_under_throw(ExceptionHandleTypes policy, bool emptyList)
    {
        _bed.WriteSettings(policy);
        _bed.Ready();

        // The cast to string picks the overload for a single label, while the empty list goes to
        // the one for several. Both count as an invalid label.
        var task = _bed.Start(() => emptyList ? Loader.LoadAssetsAsync([], onCallbackCompleted: () => _events.Add("completed"))
            : Loader.LoadAssetsAsync((string?)null, onCallbackCompleted: () => _events.Add("completed")));

        // No frame has run since the start, so the label is refused at once.
        Assert.True(task.IsCompleted);
        // The error is either in the task or in the log, never in both, and the completion
        // callback stays silent in each case.
        Assert.Equal(policy == ExceptionHandleTypes.Throw, task.Exception?.InnerException is InvalidKeyException);
        Assert.Equal(policy != ExceptionHandleTypes.Throw, _bed.Log.At(LogEventLevel.Error).Any(e => e.Exception is InvalidKeyException));
        Assert.Empty(_events);
    }
}
