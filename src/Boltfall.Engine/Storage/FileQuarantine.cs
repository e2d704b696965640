using System.Globalization;
using Serilog;

namespace Boltfall.Engine.Storage;

/// <summary>Moves an unreadable file aside under a dated name, so that a fresh one never overwrites it.</summary>
internal static class FileQuarantine
{
    /// <returns>The path the file now has.</returns>
    public static string MoveAside(string path, string what, string reason, ILogger log)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }
        File.Move(path, aside);
        OwnerOnly.Restrict(aside); // a player's save, however broken
        log.Warning("The {What} {Path} could not be read ({Reason}); it was moved to {Aside} and a new one is used", what, path, reason, aside);
        return aside;
    }
}
