using System.CommandLine;
using Boltfall.Engine.Assets;
using Spectre.Console;

namespace Boltfall.Levels;

/// <summary>
/// The level tool's command line: one subcommand per job over the game's level texts. Exit codes: 0 done, 1 a level
/// failed its check or could not be drawn (or the content is broken), 2 bad input (options, a path that is not there).
/// </summary>
internal static class LevelsTool
{
    public static int Run(string[] args, IAnsiConsole console, TextWriter error)
    {
        var tool = new ToolContext(console, error);
        var root = new RootCommand("""
            boltfall-levels: checks, solves, makes and draws Boltfall's level texts (content/levels/NNNN.json).
            Exit codes: 0 done, 1 a level failed its check, was not proved solvable, could not be made or drawn, 2 bad input.
            render and contact-sheet draw through the game's own renderer and need a display; without one, run e.g.
              xvfb-run -a -s "-screen 0 1280x1024x24" boltfall-levels render content/levels/0001.json --out level.png
            """)
        {
            tool.ContentDir,
            ValidateCommand.Create(tool),
            SolveCommand.Create(tool),
            GenerateCommand.Create(tool),
            ReportCommand.Create(tool),
            RenderCommand.Create(tool),
            ContactSheetCommand.Create(tool),
        };
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            foreach (var problem in result.Errors)
            {
                tool.Fail(problem.Message, ExitCodes.BadInput);
            }
            error.WriteLine("Try 'boltfall-levels --help'.");
            return ExitCodes.BadInput;
        }
        try
        {
            return result.Invoke(new InvocationConfiguration { Output = tool.Out, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (ContentLoadException problem)
        {
            return tool.Fail(problem.Message);
        }
    }
}
