using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>One action of a script, done just before the frame it is timed for.</summary>
internal abstract class ScriptCommand
{
    public abstract void Apply(EngineLoop loop);
}
