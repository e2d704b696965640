/*
 * Starts the game through the dotnet host, under xvfb-run when a window is wanted, and returns its
 * exit code with both output streams. A run that outlasts the time limit is killed and fails the
 * calling test.
 */
using System.Diagnostics;

namespace Boltfall.Desktop.Tests;

/// <summary>Runs the built game executable (copied next to this test assembly by the project reference).</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string Executable { get; } = Path.Combine(AppContext.BaseDirectory, "boltfall.dll");

    public static bool XvfbAvailable { get; } = FindOnPath("xvfb-run") is not null;

    public static Result Run(IEnumerable<string> arguments, bool window = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        Assert.True(File.Exists(Executable), $"The game was not built next to the tests: {Executable}");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(window ? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (window)
        {
            // The command becomes xvfb-run -a -s "-screen 0 1280x1024x24" dotnet boltfall.dll and
            // the game's arguments. With -a a free display number is picked, and the screen text
            // must stay one argument because -s takes a single value.
            foreach (var argument in new[] { "-a", "-s", "-screen 0 1280x1024x24", dotnet })
            {
                start.ArgumentList.Add(argument);
            }
        }
        start.ArgumentList.Add(Executable);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            // Replaces an inherited variable of the same name; the others are passed on unchanged.
            start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        // Both reads start before the wait. A child that fills an unread pipe would block and
        // never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // The whole tree has to go, because under xvfb-run the game is a child of the started
            // process.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"boltfall {string.Join(' ', arguments)} did not exit within {Timeout.TotalSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when PATH is unset or no directory holds the
    /// program.
    /// </summary>
    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(directory => Path.Combine(directory, program))
            .FirstOrDefault(File.Exists);

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }
}
