using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>Timed input for an unattended run. Each host calls <see cref="BeforeFrame"/> before every frame.</summary>
internal sealed class Script
{
    private readonly ScriptStep[] _steps;
    private int _next;

    public Script(IEnumerable<ScriptStep> steps) => _steps = [.. steps.OrderBy(static s => s.Frame)];

    public static Script Empty => new([]);

    public IReadOnlyList<ScriptStep> Steps => _steps;

    /// <summary>Applies the steps timed for the frame the loop is about to run (and any it has already passed).</summary>
    public void BeforeFrame(EngineLoop loop)
    {
        var frame = loop.Time.FrameCount + 1;
        while (_next < _steps.Length && _steps[_next].Frame <= frame)
        {
            _steps[_next++].Command.Apply(loop);
        }
    }
}
