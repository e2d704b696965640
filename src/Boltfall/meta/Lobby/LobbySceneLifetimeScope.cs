using Boltfall.Engine.Core;
using Boltfall.Engine.Scopes;
using Microsoft.Extensions.DependencyInjection;

/// <summary>
/// The lobby scene's scope: the popup rules and queue, the lobby's UI root, the content features found on its own
/// node, the initializer that gives each feature a child scope, and the popup entry point.
/// </summary>
public sealed class LobbySceneLifetimeScope(Node rootUI) : LifetimeScopeHost("Lobby", GameServices.Scope)
{
    private readonly List<IContentsSerializer> _contentsSerializers = [];
    private readonly Node _rootUI = rootUI;

    protected override void Configure(IServiceCollection builder)
    {
        SetSerializerComponents();
        RegistrationFeatures(builder);
        builder.AddSingleton(_rootUI);
        builder.AddSingleton(_contentsSerializers);
        builder.AddSingleton(this);
        builder.AddEntryPoint<LobbyContainerInitializer>();
        builder.AddEntryPoint<LobbyPopupEntryPoint>();
    }

    private void SetSerializerComponents()
    {
        foreach (var component in Node.Components)
        {
            if (component is IContentsSerializer serializer)
            {
                _contentsSerializers.Add(serializer);
            }
        }
    }

    private static void RegistrationFeatures(IServiceCollection builder)
    {
        builder.AddScoped<LobbyPopupValidator>();
        builder.AddScoped<LobbyPopupQueue>();
    }
}
