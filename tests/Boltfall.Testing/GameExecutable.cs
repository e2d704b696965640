using System.Diagnostics;
using Xunit;

namespace Boltfall.Testing;

/// <summary>Runs the built game executable (copied next to this test assembly by the project reference).</summary>
public static class GameExecutable
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string Executable { get; } = Path.Combine(AppContext.BaseDirectory, "boltfall.dll");

    /// <summary>Runs the game to its end; with <paramref name="window"/> under a display of its own.</summary>
    public static Result Run(IEnumerable<string> arguments, bool window = false, IReadOnlyDictionary<string, string>? environment = null,
        IReadOnlyList<string>? launcher = null)
    {
        using var game = Start(arguments, window, environment, launcher);
        return game.WaitForExit();
    }

    /// <summary>
    /// Starts the game and leaves it running. Without <paramref name="window"/> it is the game's own process,
    /// so a signal sent to it reaches the game; it can open a window on a <see cref="VirtualDisplay"/> given
    /// in <paramref name="environment"/>.
    /// </summary>
    /// <param name="launcher">A command the game is started under, given the game's command line after its own arguments.</param>
    public static RunningGame Start(IEnumerable<string> arguments, bool window = false, IReadOnlyDictionary<string, string>? environment = null,
        IReadOnlyList<string>? launcher = null)
    {
        Assert.True(File.Exists(Executable), $"The game was not built next to the tests: {Executable}");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        IReadOnlyList<string> prefix = window ? ["xvfb-run", "-a", "-s", VirtualDisplay.Screen] : launcher ?? [];
        var start = new ProcessStartInfo(prefix.Count > 0 ? prefix[0] : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (prefix.Count > 0)
        {
            foreach (var argument in prefix.Skip(1).Append(dotnet))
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
