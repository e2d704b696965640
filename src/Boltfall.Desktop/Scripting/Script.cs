using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>Timed input for an unattended run. The session calls <see cref="BeforeFrame"/> before every counted frame.</summary>
internal sealed class Script
{
    private readonly ScriptStep[] _steps;
    private int _next;

    public Script(IEnumerable<ScriptStep> steps, string file = "")
    {
        _steps = [.. steps.OrderBy(static s => s.Frame)];
        File = file;
    }

    public string File { get; }

    /// <summary>The line that could not hold, as "FILE:LINE: what", once one has failed; no step runs after it.</summary>
    public string? Failure { get; private set; }

    public static Script Empty => new([]);

    public IReadOnlyList<ScriptStep> Steps => _steps;

    /// <summary>Applies the steps timed for <paramref name="frame"/> (counting from 1) and any already passed.</summary>
    public void BeforeFrame(EngineLoop loop, long frame)
    {
        while (Failure is null && _next < _steps.Length && _steps[_next].Frame <= frame)
        {
            var step = _steps[_next++];
            try
            {
                step.Command.Apply(loop);
            }
            catch (ScriptExpectationException failure)
            {
                Failure = $"{File}:{step.Line}: {failure.Message}";
            }
        }
    }
}
