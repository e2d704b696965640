/*
 * Points the run's content at a temporary folder, writes a heart settings file there or leaves it
 * out, and checks how HeartConfigSO.Load accepts or refuses it. Loading alone does not register
 * the settings: OnEnable makes them available through HeartConfigSO.Instance.
 */
using Boltfall.Engine.Assets;
using Boltfall.Testing;

namespace Boltfall.Tests.meta;

/// <summary>The heart settings file as start-up reads it.</summary>
public sealed class HeartConfigTests : IDisposable
{
    private readonly TempDirectory _content = new();
    private readonly LogCapture _log = new();

    public HeartConfigTests()
    {
        GameStatics.BeginRun();
        // Nothing registers any settings here, and the test that asks for them too early depends
        // on that.
        GameServices.Attach(new RunServices { Log = _log.Logger, Content = new ContentRoot(_content.Path) });
    }

    public void Dispose() => _content.Dispose();

    /// <summary>A settings file and why start-up refuses it.</summary>
    [Theory]
    [InlineData("""{ "_maxHeartNormal": 0 }""", "_maxHeartNormal must be above 0, but it is 0.")]
    [InlineData("""{ "_maxHeartNormal": -2, "_rechargeMinutes": 30 }""", "_maxHeartNormal must be above 0, but it is -2.")]
    [InlineData("""{ "_rechargeMinutes": 0 }""", "_rechargeMinutes must be above 0, but it is 0.")]
    [InlineData("""{ "_maxHeart": 5 }""", "the heart settings are missing or cannot be read (the log says why).")]
    [InlineData(null, "the heart settings are missing or cannot be read (the log says why).")]
    public void Settings_start_up_cannot_run_on_stop_it_naming_the_file_and_the_field(string? json, string reason)
    {
        var path = Write(json);

        var error = Assert.Throws<ContentLoadException>(HeartConfigSO.Load);

        // An unknown field name leads to the same reason as a missing file, while a value of 0 or
        // less is named with its field.
        Assert.Equal((path, $"{path}: {reason}"), (error.FilePath, error.Message));
    }

    [Fact]
    public void The_shipped_settings_hold_5_hearts_refilled_every_30_minutes_and_register_as_the_runs()
    {
        // Replaces the temporary folder from the constructor with the shipped content for this
        // test.
        GameServices.Attach(new RunServices { Log = _log.Logger, Content = new ContentRoot(ShippedContent.Directory) });

        HeartConfigSO.Load().OnEnable();

        var config = HeartConfigSO.Instance!;
        Assert.Equal((5, 8, 30), (config.MaxHeart, config._maxHeartAdvanced, config.RechargeMinutes));
        // The recharge time is worked out at each read: this switch turns 30 minutes into 5
        // without loading the settings again.
        AppServicesCore.Instance.Remote.IsHeartChargeTime = true;
        Assert.Equal(5, config.RechargeMinutes);
    }

    [Fact]
    public void Asking_for_the_settings_before_any_are_registered_logs_why()
    {
        Assert.Null(HeartConfigSO.Instance);

        Assert.Contains("The heart settings asset is not initialised", Assert.Single(_log.Messages(Serilog.Events.LogEventLevel.Error)));
    }

    /// <summary>
    /// Null writes no file but still returns the path, so the test can check that the error names
    /// the file that is missing.
    /// </summary>
    private string Write(string? json)
    {
        var path = Path.Combine(_content.Path, "settings", "heart.json");
        if (json is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, json);
        }
        return path;
    }
}
