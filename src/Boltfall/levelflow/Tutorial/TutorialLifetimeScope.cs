using Boltfall.Engine.Scopes;
using Microsoft.Extensions.DependencyInjection;

/// <summary>The level scene's tutorial scope: the view given to it, the scene's log, one model and one presenter, and the entry point that makes them.</summary>
public sealed class TutorialLifetimeScope(TutorialView tutorialView) : LifetimeScopeHost("Tutorial", GameServices.Scope)
{
    private readonly TutorialView _tutorialView = tutorialView;

    protected override void Configure(IServiceCollection builder)
    {
        builder.AddSingleton(Log);
        builder.AddSingleton<ITutorialView>(_tutorialView);
        builder.AddScoped<ITutorialModel, TutorialModel>();
        builder.AddScoped<TutorialPresenter>();
        builder.AddEntryPoint<TutorialPresenterEntryPoint>();
    }
}
