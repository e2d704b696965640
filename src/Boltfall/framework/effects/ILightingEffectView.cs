using Boltfall.Engine.UI;

namespace Norvale_Plugins;

/// <summary>What a light sweep draws with: the shared material on its images.</summary>
public interface ILightingEffectView
{
    ImageMaterial? SharedMaterial { get; }

    bool IsPlaying { get; }

    void Play();

    void Stop();

    void Cleanup();
}
