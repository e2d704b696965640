using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>Timed input for an unattended run. The session calls <see cref="BeforeFrame"/> before every counted frame.</summary>
internal sealed class Script
{
    private readonly ScriptStep[] _steps;
    private int _next;

    public Script(IEnumerable<ScriptStep> steps) => _steps = [.. steps.OrderBy(static s => s.Frame)];

    public static Script Empty => new([]);

    public IReadOnlyList<ScriptStep> Steps => _steps;

    /// <summary>Applies the steps timed for <paramref name="frame"/> (counting from 1) and any already passed.</summary>
    public void BeforeFrame(EngineLoop loop, long frame)
    {
        while (_next < _steps.Length && _steps[_next].Frame <= frame)
        {
            _steps[_next++].Command.Apply(loop);
        }
    }
}
