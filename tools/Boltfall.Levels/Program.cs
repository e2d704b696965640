/*
 * Hands the arguments to LevelsTool.Run and returns its exit code.
 */
using Spectre.Console;

namespace Boltfall.Levels;

internal static class Program
{
    private static int Main(string[] args) => LevelsTool.Run(args, AnsiConsole.Console, Console.Error);
}
