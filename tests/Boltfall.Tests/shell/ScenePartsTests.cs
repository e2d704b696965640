/*
 * Checks two static helpers that scenes rely on: the vibration switch with its calls to the
 * device, and the lookup of a scene's camera, light and event system. The constructor attaches a
 * temporary preference store and a haptics double that records what it is asked to do, so the
 * vibration tests need no device. The lookup test builds its own host and nodes instead.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Storage;
using Boltfall.Platform.Device;
using Boltfall.Testing;

namespace Boltfall.Tests.shell;

public sealed class ScenePartsTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly PreferenceStore _store;
    private readonly CountingHaptics _haptics = new();

    public ScenePartsTests()
    {
        // Comes before Attach, because the services and the vibration switch are static and
        // outlive a single test.
        GameStatics.BeginRun();
        _store = new PreferenceStore(_dir.File("prefs.db"), Serilog.Core.Logger.None);
        GameServices.Attach(new RunServices { Store = _store, Haptics = _haptics });
    }

    public void Dispose()
    {
        // The store is closed before its directory is deleted, since Windows refuses to delete an
        // open file.
        _store.Dispose();
        _dir.Dispose();
    }

    private sealed class CountingHaptics : IHaptics
    {
        public List<int> Calls { get; } = [];

        public void Vibrate(int milliseconds) => Calls.Add(milliseconds);
    }

    /// <summary>
    /// With nothing stored, vibration is on; only the third case, a stored 0, turns it off.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_vibration_switch_comes_from_the_stored_preference(int? stored, bool expected)
    {
        if (stored is { } value)
        {
            _store.SetInt("VIBE", value);
        }

        VibrationProvider.InitVibration();

        Assert.Equal(expected, VibrationProvider.IsVibe);
    }

    [Fact]
    public void With_vibration_off_nothing_reaches_the_device_and_switching_it_on_takes_effect_at_once()
    {
        VibrationProvider.IsVibe = false;
        VibrationProvider.ScrewCantProcess();
        VibrationProvider.ScrewMatchValidateProcess();
        VibrationProvider.WeakVibe();
        Assert.Empty(_haptics.Calls);

        VibrationProvider.IsVibe = true;
        VibrationProvider.ScrewCantProcess();
        VibrationProvider.ScrewMatchValidateProcess();

        // Only the calls made after switching on are recorded, in order and in milliseconds, so
        // the earlier ones were dropped and not queued.
        Assert.Equal([200, 25], _haptics.Calls);
    }

    [Fact]
    public void The_scene_parts_take_the_first_active_camera_not_an_inactive_one()
    {
        var host = new HeadlessHost();
        var root = host.Loop.Scenes.Persistent.CreateNode("Parts");
        root.AddComponent<RequiredGameParts>();
        // The inactive camera is created first on purpose: a search that ignored the active state
        // would return it.
        var hidden = root.CreateChild("Hidden camera");
        hidden.AddComponent<Camera>();
        hidden.SetActive(false);
        var main = root.CreateChild("Main camera").AddComponent<Camera>();
        var light = root.CreateChild("Global light").AddComponent<Light2D>();

        RequiredGameParts.Initialize();

        Assert.Same(main, RequiredGameParts.GetGamePartsProvider!.MainCamera);
        Assert.Same(light, RequiredGameParts.GlobalLight);
        Assert.Same(host.Loop.EventSystem, RequiredGameParts.EventSystem);
    }
}
