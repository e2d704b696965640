using Boltfall.Engine.Core;

namespace Boltfall.Engine.UI;

/// <summary>Routes the frame's pointer to the user interface before any world input sees it.</summary>
public sealed class EventSystem
{
    private readonly EngineLoop _loop;

    internal EventSystem(EngineLoop loop) => _loop = loop;

    /// <summary>When false no pointer reaches any canvas (a blocking screen turns it off).</summary>
    public bool Enabled { get; set; } = true;

    internal void Process()
    {
        _ = _loop;
    }
}
