using System.Diagnostics;

namespace Boltfall.Testing;

/// <summary>Runs the built game executable (copied next to the test assembly by its project reference to the game).</summary>
public static class GameExecutable
{
    /// <summary>The screen xvfb-run gives a game with a window.</summary>
    public const string Screen = "-screen 0 1280x1024x24";

    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string Executable { get; } = Path.Combine(AppContext.BaseDirectory, "boltfall.dll");

    /// <summary>Runs the game to its end; with <paramref name="window"/> under a display of its own.</summary>
    public static Result Run(IEnumerable<string> arguments, bool window = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var game = Start(arguments, window, environment);
        return game.WaitForExit();
    }

    /// <summary>
    /// Starts the game and leaves it running. Without <paramref name="window"/> it is the game's own process,
    /// so a signal sent to it reaches the game; it can open a window on a display given in
    /// <paramref name="environment"/>.
    /// </summary>
    public static RunningGame Start(IEnumerable<string> arguments, bool window = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        if (!File.Exists(Executable))
        {
            throw new FileNotFoundException($"The game was not built next to the tests: {Executable}");
        }
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(window ? "xvfb-run" : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (window)
        {
            foreach (var argument in new[] { "-a", "-s", Screen, dotnet })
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
            start.Environment[name] = value;
        }
        return new RunningGame(start);
    }

    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";
    }
}
