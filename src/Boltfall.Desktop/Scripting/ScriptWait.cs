using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>
/// A line the script waits on: its frames stand still (the game's go on) until <see cref="Holds"/>, for at most
/// <see cref="LimitFrames"/> frames; then it applies as an expectation that fails, saying what is there instead.
/// </summary>
internal abstract class ScriptWait : ScriptCommand
{
    public const int LimitFrames = 1800;

    public abstract bool Holds(EngineLoop loop);

    /// <summary>The line and what it found instead ("wait-screen X: the top screen is Y").</summary>
    protected abstract string Instead(EngineLoop loop);

    public sealed override void Apply(EngineLoop loop)
    {
        if (!Holds(loop))
        {
            throw new ScriptExpectationException($"{Instead(loop)} after {LimitFrames} frames");
        }
    }
}
