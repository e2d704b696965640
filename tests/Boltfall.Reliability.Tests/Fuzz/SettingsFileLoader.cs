using Boltfall.Engine.Assets;
using Boltfall.Testing;
using Norvale_UI;
using NorvFramework.Standalone.AddressableSystem;
using Serilog.Events;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// One settings file through the loader the game reads it with, from a content folder of its own. A file that cannot
/// be used is refused: the loader gives nothing with an error logged, or stops with a content error naming the file.
/// </summary>
public sealed class SettingsFileLoader : FuzzedLoader
{
    private readonly TempDirectory _content = new();
    private LogCapture _log = new();
    private readonly string _file;
    private readonly Func<SettingsFileLoader, object?> _load;

    private SettingsFileLoader(string file, Func<SettingsFileLoader, object?> load, params Type[] allowed)
    {
        _file = file;
        _load = load;
        AllowedTypes = allowed.ToHashSet();
        Directory.CreateDirectory(_content.File("settings"));
        Seeds = [File.ReadAllText(ShippedContent.File(Path.Combine("settings", file)))];
    }

    /// <summary>Every settings file the game ships, each with its reader.</summary>
    public static IReadOnlyList<string> Files { get; } =
        ["AddressableCache.json", "AddressableSystemSettingConvert.json", "SceneDataContainerSO.json", "heart.json", "SupportLinks.json"];


    public override IReadOnlyList<string> Seeds { get; }

    /// <summary>The classes the file may choose: the support links by "$type", a scene entry's class by its "Kind".</summary>
    public override IReadOnlySet<Type> AllowedTypes { get; }

    public static SettingsFileLoader For(string file) => file switch
    {
        "AddressableCache.json" => new(file, static _ => AddressableCacheFactory.GetCache()),
        "AddressableSystemSettingConvert.json" => new(file, static _ => AddressableSettingFactory.GetSetting()),
        "SceneDataContainerSO.json" => new(file, static _ => SceneDataContainerSO.Load(), typeof(PersistentSO), typeof(GameplaySO)),
        "heart.json" => new(file, static _ => HeartConfigSO.Load()),
        "SupportLinks.json" => new(file, static loader => loader.LoadSupportLinks(), typeof(SupportLinks)),
        _ => throw new ArgumentException($"No reader is known for the settings file {file}.", nameof(file)),
    };

    public override void Place(byte[] input) => File.WriteAllBytes(_content.File(Path.Combine("settings", _file)), input);

    public override Result Feed()
    {
        _log = new LogCapture();
        GameServices.Attach(new RunServices { Log = _log.Logger, Content = new ContentRoot(_content.Path) });
        object? read;
        try
        {
            read = _load(this);
        }
        catch (ContentLoadException error)
        {
            return new Result(Ending.Refused, null, FuzzRun.Messages(error));
        }
        var errors = _log.Events.Where(static e => e.Level == LogEventLevel.Error).ToList();
        return (read, errors.Count) switch
        {
            (null, > 0) => new Result(Ending.Refused, null, errors[0].RenderMessage()),
            (null, 0) => Result.Crash("nothing was read and nothing logged"),
            (_, 0) => new Result(Ending.Accepted, read),
            _ => new Result(Ending.Fallback, read, errors[0].RenderMessage()),
        };
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>The support links load through the asset catalogue, as the lobby loads them, with the run's allow-list.</summary>
    private SupportLinks LoadSupportLinks()
    {
        var manifest = AssetManifest.Parse($$"""{ "assets": [ { "address": "{{SupportLinks.Address}}", "kind": "settings", "type": "SupportLinks" } ] }""", "manifest.json");
        var assets = new AssetCatalogue(_content.Path, manifest, _log.Logger, new SettingsTypes().Register<SupportLinks>());
        var entry = assets.Locate(SupportLinks.Address);
        var links = assets.LoadAsync<SupportLinks>(entry).GetAwaiter().GetResult();
        assets.Release(entry);
        return links;
    }
}
