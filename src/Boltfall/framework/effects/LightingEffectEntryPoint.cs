using Boltfall.Engine.Scopes;

namespace Norvale_Plugins;

/// <summary>Drives a light sweep's presenter once a frame from its scope.</summary>
public sealed class LightingEffectEntryPoint(ILightingEffectPresenter presenter) : ITickable
{
    public void Tick() => presenter.UpdateProcess();
}
