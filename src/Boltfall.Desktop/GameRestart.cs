using System.Diagnostics;

namespace Boltfall.Desktop;

/// <summary>
/// Starts the game anew once a run that asked for it has ended in order (saved, the data folder let go): the same
/// executable with the same arguments, less --lang and --set. An unattended run (--frames or
/// --script) ends instead.
/// </summary>
internal static class GameRestart
{
    public static bool Ends(LaunchOptions options) => options.Frames is not null || options.Script is not null;

    public static int Relaunch(string[] args, LaunchOptions options)
    {
        if (Ends(options))
        {
            return LaunchCommand.Success;
        }
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "boltfall") { UseShellExecute = false };
        // Run through "dotnet boltfall.dll", the host needs the game's assembly first.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet" && Environment.GetCommandLineArgs() is [var assembly, ..])
        {
            start.ArgumentList.Add(assembly);
        }
        foreach (var argument in ForRestart(args))
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            using var process = Process.Start(start);
            return process is null ? LaunchCommand.Failure : LaunchCommand.Success;
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            Console.Error.WriteLine($"boltfall: cannot start the game again: {error.Message}");
            return LaunchCommand.Failure;
        }
    }

    /// <summary>
    /// The arguments less "--lang CODE" and "--set SEED" (or with "="): the language is the stored one again, and the
    /// seeds went into the save the first time, which a second time would undo what the player did since.
    /// </summary>
    public static List<string> ForRestart(IReadOnlyList<string> args)
    {
        var kept = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            if (OneRunOnly.Contains(args[i]))
            {
                i++;
            }
            else if (!OneRunOnly.Any(option => args[i].StartsWith(option + "=", StringComparison.Ordinal)))
            {
                kept.Add(args[i]);
            }
        }
        return kept;
    }

    private static readonly string[] OneRunOnly = ["--lang", "--set"];
}
