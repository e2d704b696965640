/*
 * Passes the command line and GameRun.Open to LaunchCommand.Run, whose result becomes the exit
 * code.
 */
using Boltfall.Scenes;

namespace Boltfall.Desktop;

internal static class Program
{
    private static int Main(string[] args) => LaunchCommand.Run(args, GameRun.Open);
}
