using System.Diagnostics;
using Xunit;

namespace Boltfall.Testing;

/// <summary>
/// An X display of its own (Xvfb through xvfb-run) that lives until disposed, so a test can start the game on it
/// and then drive it from outside with real X input through xdotool.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string Screen = "-screen 0 1280x1024x24";

    private readonly Process _holder;

    public VirtualDisplay()
    {
        // xvfb-run keeps the server up while its command runs: this one prints where the display is, then waits.
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var argument in new[] { "-a", "-s", Screen, "sh", "-c", "echo \"$DISPLAY\"; echo \"$XAUTHORITY\"; exec cat" })
        {
            start.ArgumentList.Add(argument);
        }
        _holder = Process.Start(start)!;
        var display = _holder.StandardOutput.ReadLine();
        var authority = _holder.StandardOutput.ReadLine();
        Assert.True(display is { Length: > 0 } && authority is not null, "xvfb-run started no display");
        Environment = new Dictionary<string, string> { ["DISPLAY"] = display, ["XAUTHORITY"] = authority };
    }

    /// <summary>What a program needs in its environment to use the display.</summary>
    public IReadOnlyDictionary<string, string> Environment { get; }

    /// <summary>Runs xdotool on the display and gives what it printed; fails if it fails.</summary>
    public string Xdotool(params string[] arguments)
    {
        var (exitCode, output, error) = TryXdotool(arguments);
        Assert.True(exitCode == 0, $"xdotool {string.Join(' ', arguments)}: exit {exitCode}: {error}");
        return output;
    }

    /// <summary>Runs xdotool on the display: its exit code and what it printed, out and error.</summary>
    public (int ExitCode, string Output, string Error) TryXdotool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEndAsync();
        var error = xdotool.StandardError.ReadToEndAsync();
        Assert.True(xdotool.WaitForExit(GameExecutable.Timeout), "xdotool did not finish");
        return (xdotool.ExitCode, output.Result, error.Result);
    }

    public void Dispose()
    {
        _holder.StandardInput.Close(); // cat ends, and xvfb-run stops the server
        if (!_holder.WaitForExit(GameExecutable.Timeout))
        {
            _holder.Kill(entireProcessTree: true);
        }
        _holder.Dispose();
    }
}
