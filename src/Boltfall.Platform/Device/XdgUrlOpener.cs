using System.Diagnostics;
using Serilog;

namespace Boltfall.Platform.Device;

/// <summary>
/// Opens mail and web links with the desktop's <c>xdg-open</c>, found on PATH and given the link as its one argument,
/// with no shell in between. Only <c>mailto:</c> and <c>https:</c> links are handed on; anything else is refused.
/// </summary>
public sealed class XdgUrlOpener(ILogger log, Func<string, string?>? getVariable = null) : IUrlOpener
{
    public const string Program = "xdg-open";

    private readonly Func<string, string?> _getVariable = getVariable ?? Environment.GetEnvironmentVariable;

    public bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            log.Warning("Refused to open {Url}: only mailto: and https: links are opened", url);
            return false;
        }
        if (FindProgram() is not { } program)
        {
            log.Warning("Cannot open {Url}: {Program} is not on PATH", url, Program);
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            log.Information("Opened {Url} with {Program}", url, program);
            return process is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning("Cannot open {Url}: {Reason}", url, error.Message);
            return false;
        }
    }

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeMailto || uri.Scheme == Uri.UriSchemeHttps);

    private string? FindProgram()
    {
        foreach (var folder in (_getVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(folder, Program);
            if (File.Exists(path))
            {
                return path;
            }
        }
        return null;
    }
}
