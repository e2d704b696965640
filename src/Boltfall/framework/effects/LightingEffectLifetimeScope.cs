using Boltfall.Engine.Scopes;
using Microsoft.Extensions.DependencyInjection;

namespace Norvale_Plugins;

/// <summary>
/// Puts a light sweep together on its object: the settings, their data, the view and, with a view, the presenter and
/// its per-frame entry point. A missing piece is logged and leaves the effect without per-frame work.
/// </summary>
public sealed class LightingEffectLifetimeScope() : LifetimeScopeHost("LightingEffect", null)
{
    protected override void Configure(IServiceCollection builder)
    {
        if (GetComponent<LightingEffector>() is not { } settings)
        {
            Log.Error("LightingEffector is not found.");
            return;
        }
        builder.AddSingleton(settings);
        builder.AddSingleton<LightingEffectData>();
        if (GetComponent<LightingEffectView>() is not { } view)
        {
            Log.Error("LightingEffectView is not found.");
            return;
        }
        view.Construct(settings);
        builder.AddSingleton<ILightingEffectView>(view);
        builder.AddSingleton(Loop.Time);
        builder.AddSingleton<ILightingEffectPresenter, LightingEffectPresenter>();
        builder.AddEntryPoint<LightingEffectEntryPoint>();
    }
}
