using Boltfall.Engine.Core;

namespace Boltfall.Engine.Tweens;

/// <summary>Advances the tweens of one scene.</summary>
public sealed class TweenRunner
{
    private readonly EngineLoop _loop;

    internal TweenRunner(EngineLoop loop) => _loop = loop;

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        _ = _loop;
        _ = scaledDelta;
        _ = unscaledDelta;
    }

    internal void KillAll() { }
}
