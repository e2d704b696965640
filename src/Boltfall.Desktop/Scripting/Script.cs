using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>
/// Timed input for an unattended run. The session calls <see cref="BeforeFrame"/> before every counted frame; the
/// script counts its own frames, which stand still while a wait holds it.
/// </summary>
internal sealed class Script
{
    private readonly ScriptStep[] _steps;
    private int _next;
    private long _frame;
    private int _waited = -1;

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

    /// <summary>Applies the steps due at the script's next frame, counting from 1, unless a wait holds the script where it is.</summary>
    public void BeforeFrame(EngineLoop loop)
    {
        if (_waited < 0)
        {
            _frame++;
        }
        while (Failure is null && _next < _steps.Length && _steps[_next].Frame <= _frame)
        {
            var step = _steps[_next];
            if (step.Command is ScriptWait wait && !wait.Holds(loop) && ++_waited < ScriptWait.LimitFrames)
            {
                return;
            }
            _waited = -1;
            _next++;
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
