/*
 * Follows the system from Activate until IsInitialize turns true, or stays false when a step
 * fails. Each test first writes settings, cache and catalogue answers into a fresh AddressableBed,
 * because activation starts the work that reads them. Tests that expect success wait through
 * Ready, while those that may never become ready run a fixed number of frames and then look at the
 * flag, the two location maps and the logged errors. The error policy in the settings decides
 * whether a failing catalogue step is passed over or ends the initialisation.
 */
using Boltfall.Engine.Core;
using NorvFramework.Standalone.AddressableSystem;
using Serilog.Events;

namespace Boltfall.Tests.framework.assets;

public sealed class InitializationTests : IDisposable
{
    private readonly AddressableBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Reads the log anew on each use, so it has to be asked after the frames have run.
    /// </summary>
    private IReadOnlyList<string> Errors => _bed.Log.Messages(LogEventLevel.Error);

    [Fact]
    public void Activating_twice_gives_one_system_one_host_and_one_initialisation()
    {
        var first = AddressableSystem.Activate();
        var second = AddressableSystem.Activate();
        _bed.Host.RunUntil(() => first.IsInitialize, 30, "initialisation");
        // Gives a second initialisation, had one been started, some frames in which to show up in
        // the count.
        _bed.Host.RunFrames(5);
        // Asking for the host directly, after activation has already made one, must not add
        // another.
        AddressableSystemHost.CreateAddressableSystemHost();

        Assert.Same(first, second);
        Assert.Same(first, AddressableSystem.Instance);
        Assert.Equal(1, _bed.Fake.InitializeCalls);
        var host = Assert.Single(_bed.Host.Loop.Scenes.Persistent.FindComponents<AddressableSystemHost>());
        Assert.Equal("Addressable System", host.Node.Name);
    }

    [Fact]
    public void Initialisation_goes_on_over_the_frames_after_activation()
    {
        var system = AddressableSystem.Activate();

        Assert.False(system.IsInitialize);
        // RunUntil returns the number of frames it ran. The lower bound of 1 confirms that
        // activation alone did not finish the work.
        Assert.InRange(_bed.Host.RunUntil(() => system.IsInitialize, 30, "initialisation"), 1, 30);
    }

    [Fact]
    public void Each_run_has_its_own_system()
    {
        var first = AddressableSystem.Activate();

        // The constructor of a bed begins a new run and attaches its own services, so the next
        // Activate belongs to that run and must build its own system.
        using var other = new AddressableBed();

        Assert.NotSame(first, AddressableSystem.Activate());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_host_outlives_scene_loads_only_when_the_settings_say_so(bool keepAcrossLoads, bool persistent)
    {
        // The bed's constructor has already written settings that keep the host, so they are
        // overwritten here, before activation.
        _bed.WriteSettings(ExceptionHandleTypes.Log, keepAcrossLoads);
        _bed.Host.Loop.Scenes.Register(new EmptyScene());
        // A level is loaded first so that the host has a scene other than the persistent one to be
        // created in.
        var level = _bed.Host.Await(() => _bed.Host.Loop.Scenes.LoadAsync("Level"));

        AddressableSystem.Activate();

        // Searches all scenes, since the host's place depends on the row; Single also fails if
        // there were two hosts.
        var host = _bed.Host.Loop.Scenes.All.SelectMany(s => s.FindComponents<AddressableSystemHost>()).Single();
        Assert.Equal(persistent, host.Node.IsPersistent);
        Assert.Equal(persistent ? _bed.Host.Loop.Scenes.Persistent : level, host.Node.Scene);
    }

    [Fact]
    public void Only_locations_in_the_key_map_are_indexed_and_the_first_location_of_a_key_wins()
    {
        // The icon and the retina file share one key, and the stray file is left out of the key
        // map.
        var icon = _bed.Fake.Add("Common", "art/gold.svg");
        _bed.Fake.Add("Common", "art/stray.svg");
        var retina = _bed.Fake.Add("Common", "art/gold@2x.svg");
        // The label is listed twice on purpose, to show that it is then indexed twice.
        _bed.WriteCache(["Common", "Common"], new()
        {
            [FakeCatalogue.KeyText(icon)] = AddrKey.Texture2D_Gold_Png,
            [FakeCatalogue.KeyText(retina)] = AddrKey.Texture2D_Gold_Png,
        });

        var system = _bed.Ready();

        // One pass over the label yields the icon and the retina pair. Two passes give four pairs
        // in the label's list, while the map by key still holds one entry, the icon, because it
        // came first.
        var once = new ResourceKvp[] { new(AddrKey.Texture2D_Gold_Png, icon), new(AddrKey.Texture2D_Gold_Png, retina) };
        Assert.Equal([.. once, .. once], system.LabelAssetKeyLocationMap["Common"]);
        Assert.Equal(icon, system.AssetKeyLocationMap[AddrKey.Texture2D_Gold_Png]);
        Assert.Single(system.AssetKeyLocationMap);
    }

    [Fact]
    public void The_key_text_is_the_full_type_name_followed_by_the_primary_key()
    {
        var sprite = _bed.Fake.Add("Common", "art/gold.svg", typeof(Boltfall.Engine.Rendering.Sprite));
        // The key is written out by hand instead of through KeyText, so a mistake shared by that
        // helper and the other tests would show here.
        _bed.WriteCache(["Common"], new() { ["Boltfall.Engine.Rendering.Spriteart/gold.svg"] = AddrKey.Texture2D_Gold_Png });

        var system = _bed.Ready();

        Assert.Equal(sprite, system.AssetKeyLocationMap[AddrKey.Texture2D_Gold_Png]);
    }

    /// <summary>
    /// Under the two logging policies the failed start is passed over and the labels are indexed
    /// all the same. Under Throw the run ends before any label is indexed.
    /// </summary>
    [Theory]
    [InlineData(ExceptionHandleTypes.Log, true)]
    [InlineData(ExceptionHandleTypes.SuppressObsolete, true)]
    [InlineData(ExceptionHandleTypes.Throw, false)]
    public void A_catalogue_that_cannot_initialise_stops_the_run_only_under_throw(ExceptionHandleTypes policy, bool ready)
    {
        _bed.WriteSettings(policy);
        var location = _bed.Fake.Add("Common", "art/gold.svg");
        _bed.WriteCache(["Common"], new() { [FakeCatalogue.KeyText(location)] = AddrKey.Texture2D_Gold_Png });
        _bed.Fake.InitializeError = new IOException("catalogue.json is locked");

        var system = AddressableSystem.Activate();
        // A fixed number of frames replaces Ready, which waits for a flag that the Throw row never
        // sets.
        _bed.Host.RunFrames(30);

        Assert.Equal(ready, system.IsInitialize);
        Assert.Equal(ready, system.AssetKeyLocationMap.ContainsKey(AddrKey.Texture2D_Gold_Png));
        // This line appears under each policy. The one from the initialise processor appears only
        // when the error was raised again and ended the run.
        Assert.Contains("An error occurred during initialization.", Errors);
        Assert.Equal(!ready, Errors.Contains("[Initialize Processor] Initialize Failed. catalogue.json is locked"));
    }

    [Theory]
    [InlineData(ExceptionHandleTypes.Log, true)]
    [InlineData(ExceptionHandleTypes.Throw, false)]
    public void A_label_whose_locations_fail_stays_unindexed_and_stops_the_run_only_under_throw(ExceptionHandleTypes policy, bool ready)
    {
        _bed.WriteSettings(policy);
        var common = _bed.Fake.Add("Common", "art/gold.svg");
        var inGame = _bed.Fake.Add("InGame", "art/heart.svg");
        // "Common" fails although it has a location, and it comes first in the cache. Under Throw,
        // "InGame" is therefore never reached; under Log it is indexed as usual.
        _bed.Fake.LocationErrors["Common"] = new TimeoutException("catalogue did not answer");
        _bed.WriteCache(["Common", "InGame"], new()
        {
            [FakeCatalogue.KeyText(common)] = AddrKey.Texture2D_Gold_Png,
            [FakeCatalogue.KeyText(inGame)] = AddrKey.Texture2D_Heart_Png,
        });

        var system = AddressableSystem.Activate();
        _bed.Host.RunFrames(30);

        Assert.Equal(ready, system.IsInitialize);
        // The failed label has no entry at all, not an empty one, whichever policy applies.
        Assert.False(system.LabelAssetKeyLocationMap.ContainsKey("Common"));
        Assert.Equal(ready, system.LabelAssetKeyLocationMap.ContainsKey("InGame"));
        Assert.Equal(!ready, Errors.Contains("[Location Processor] Load Failed. catalogue did not answer"));
    }

    [Fact]
    public void A_label_without_locations_is_warned_about_and_the_run_goes_on()
    {
        var inGame = _bed.Fake.Add("InGame", "art/heart.svg");
        // "Lobby" is in the cache but was never added to the fake, which answers with an empty
        // list. That is a warning and not an error, so the policy does not come into it.
        _bed.WriteCache(["Lobby", "InGame"], new() { [FakeCatalogue.KeyText(inGame)] = AddrKey.Texture2D_Heart_Png });

        var system = _bed.Ready();

        Assert.Contains("No resource locations found for label: Lobby", _bed.Log.Messages(LogEventLevel.Warning));
        Assert.False(system.LabelAssetKeyLocationMap.ContainsKey("Lobby"));
        Assert.True(system.LabelAssetKeyLocationMap.ContainsKey("InGame"));
    }

    [Fact]
    public void Without_its_cache_the_system_never_becomes_ready()
    {
        // Removes the file the bed's constructor wrote. The policy is still Log, yet a missing
        // cache ends the initialisation, unlike a failing catalogue.
        _bed.Delete(AddressableCacheFactory.ResourcePath);

        var system = AddressableSystem.Activate();
        _bed.Host.RunFrames(30);

        Assert.False(system.IsInitialize);
        // The exact list shows both lines in order: the failed read, then the processor that
        // needed the cache.
        Assert.Equal(
            [
                "[Addressable System] Cache not found at settings/AddressableCache.",
                "[Location Processor] Load Failed. The asset-loading system has no cache: settings/AddressableCache did not load.",
            ],
            Errors);
    }

    /// <summary>
    /// A null row deletes the file, while the text "null" is valid JSON that holds no object. In
    /// the middle row the misspelt member makes the whole file unusable, so its policy value of 1
    /// is dropped too.
    /// </summary>
    [Theory]
    [InlineData(null, "[Addressable System] Setting not found at settings/AddressableSystemSettingConvert.")]
    [InlineData("""{ "exceptionHandleType": 1, "useDontLoadConfg": false }""", "[Addressable System] Cannot read settings/AddressableSystemSettingConvert: Could not find member 'useDontLoadConfg'")]
    [InlineData("null", "[Addressable System] Cannot read settings/AddressableSystemSettingConvert: the file holds null.")]
    public void Unusable_settings_are_logged_and_the_defaults_apply(string? json, string error)
    {
        if (json is null)
        {
            _bed.Delete(AddressableSettingFactory.ResourcePath);
        }
        else
        {
            _bed.Write(AddressableSettingFactory.ResourcePath, json);
        }

        var system = _bed.Ready();

        // Only the start is compared, because Json.NET adds the type and the position to its
        // message.
        Assert.StartsWith(error, Assert.Single(Errors));
        Assert.Equal(ExceptionHandleTypes.Log, AddressableSystemHost.Setting.GetExceptionType);
        // The bed's own settings say true, so false can only be the default.
        Assert.False(AddressableSystemHost.Setting.GetDontLoadConfig);
        Assert.True(system.IsInitialize);
    }

    private sealed class EmptyScene : SceneDefinition
    {
        /// <summary>
        /// Must match the name the host test passes to LoadAsync.
        /// </summary>
        public override string Name => "Level";
    }
}
