namespace Boltfall.Engine.Core;

/// <summary>Draws nothing: no GPU, no window.</summary>
public sealed class NullFrameRenderer : IFrameRenderer
{
    public static NullFrameRenderer Instance { get; } = new();

    public void Render(EngineLoop loop) { }
}
