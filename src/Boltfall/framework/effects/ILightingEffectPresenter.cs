namespace Norvale_Plugins;

/// <summary>Advances a light sweep one frame.</summary>
public interface ILightingEffectPresenter
{
    void UpdateProcess();
}
