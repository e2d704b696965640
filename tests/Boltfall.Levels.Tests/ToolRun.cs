using Spectre.Console;

namespace Boltfall.Levels.Tests;

/// <summary>The tool run in this process on the shipped content, with what it wrote and its exit code.</summary>
internal sealed record ToolRun(int ExitCode, string Output, string Error)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{Output}\n--- stderr\n{Error}";

    public static ToolRun Of(params string[] args)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var console = AnsiConsole.Create(new AnsiConsoleSettings
        {
            Out = new AnsiConsoleOutput(output),
            Ansi = AnsiSupport.No,
            ColorSystem = ColorSystemSupport.NoColors,
            Interactive = InteractionSupport.No,
        });
        var code = LevelsTool.Run([.. args, "--content-dir", Testing.ShippedContent.Directory], console, error);
        return new ToolRun(code, output.ToString(), error.ToString());
    }
}
