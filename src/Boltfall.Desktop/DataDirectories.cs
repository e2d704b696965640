using Boltfall.Engine.Storage;

namespace Boltfall.Desktop;

/// <summary>
/// Where the game keeps its data, its logs and the caches of the libraries it runs on: everything under
/// --data-dir when given (logs in logs/, caches in cache/), otherwise the user's XDG data, state and cache folders.
/// </summary>
internal sealed record DataDirectories(string Data, string Logs, string Cache)
{
    private const string AppFolder = "boltfall";

    /// <summary>The game's own rasterised art, beside the libraries' caches.</summary>
    public string ArtCache => Path.Combine(Cache, AppFolder, "art");

    public static DataDirectories Resolve(string? dataDir, Func<string, string?> environment)
    {
        if (dataDir is not null)
        {
            var root = Path.GetFullPath(dataDir);
            return new DataDirectories(root, Path.Combine(root, "logs"), Path.Combine(root, "cache"));
        }
        var home = environment("HOME") is { Length: > 0 } set ? set : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new DataDirectories(
            Path.Combine(XdgBase(environment, "XDG_DATA_HOME", home, ".local/share"), AppFolder),
            Path.Combine(XdgBase(environment, "XDG_STATE_HOME", home, ".local/state"), AppFolder),
            XdgBase(environment, "XDG_CACHE_HOME", home, ".cache"));
    }

    /// <summary>Makes the data and log folders, owner-only where they are new.</summary>
    public void Create()
    {
        OwnerOnly.CreateFolder(Data);
        OwnerOnly.CreateFolder(Logs);
    }

    /// <summary>An XDG base folder; a relative value is invalid by the XDG rules and ignored.</summary>
    private static string XdgBase(Func<string, string?> environment, string variable, string home, string fallback) =>
        environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
}
