namespace Boltfall.Engine.Core;

/// <summary>The last step of a frame: draws the loaded scenes. Headless runs use <see cref="NullFrameRenderer"/>.</summary>
public interface IFrameRenderer
{
    void Render(EngineLoop loop);
}
