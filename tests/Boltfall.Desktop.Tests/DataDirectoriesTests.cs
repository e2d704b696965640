/*
 * Pins where data, logs and cache go. An explicit directory beats the XDG variables and holds logs
 * and cache beneath it; otherwise an absolute XDG path is used, and a relative one such as
 * relative/data gives way to the default under HOME.
 */
namespace Boltfall.Desktop.Tests;

public class DataDirectoriesTests
{
    [Theory]
    [InlineData("/tmp/run", "", "", "", "/tmp/run", "/tmp/run/logs", "/tmp/run/cache")]
    [InlineData(null, "", "", "", "/home/u/.local/share/boltfall", "/home/u/.local/state/boltfall", "/home/u/.cache")]
    [InlineData(null, "/xdg/data", "/xdg/state", "/xdg/cache", "/xdg/data/boltfall", "/xdg/state/boltfall", "/xdg/cache")]
    [InlineData(null, "relative/data", "", "", "/home/u/.local/share/boltfall", "/home/u/.local/state/boltfall", "/home/u/.cache")]
    [InlineData("/tmp/run", "/xdg/data", "/xdg/state", "/xdg/cache", "/tmp/run", "/tmp/run/logs", "/tmp/run/cache")]
    public void Resolves_the_data_dir_or_the_xdg_folders(
        string? dataDir, string dataHome, string stateHome, string cacheHome, string data, string logs, string cache)
    {
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = "/home/u",
            ["XDG_DATA_HOME"] = dataHome,
            ["XDG_STATE_HOME"] = stateHome,
            ["XDG_CACHE_HOME"] = cacheHome,
        };

        // The environment is passed in as a lookup, so the cases neither read nor change the real
        // process variables.
        var directories = DataDirectories.Resolve(dataDir, name => environment.GetValueOrDefault(name));

        Assert.Equal(new DataDirectories(data, logs, cache), directories);
    }
}
