using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>Quits as closing the window does: the run ends after this frame, saving, with exit code 0.</summary>
internal sealed class QuitCommand : ScriptCommand
{
    public static QuitCommand Parse(IReadOnlyList<string> arguments) => arguments.Count == 0
        ? new QuitCommand()
        : throw new FormatException($"quit takes nothing, got '{string.Join(' ', arguments)}'");

    public override void Apply(EngineLoop loop)
    {
        if (GameServices.Exit is not { } exit)
        {
            throw new ScriptExpectationException("this run has no way to quit");
        }
        loop.Log.Information("The script quits the game");
        exit.Quit();
    }
}
