using Boltfall.Engine.Core;
using Boltfall.Engine.Scopes;
using Boltfall.Engine.Tasks;

/// <summary>
/// Gives every lobby feature a child scope of its own, then shows the lobby's UI a frame later. A feature whose scope
/// cannot be built is logged and left out; the lobby shows all the same.
/// </summary>
public sealed class LobbyContainerInitializer(LobbySceneLifetimeScope lobbyLts, List<IContentsSerializer> serializers, Node lobbyUI) : IAsyncStartable
{
    private readonly LobbySceneLifetimeScope _lobbyLts = lobbyLts;
    private readonly List<IContentsSerializer> _serializers = serializers;
    private readonly Node _lobbyUI = lobbyUI;

    public Task StartAsync(CancellationToken cancellation) => Initialize(cancellation);

    private async Task Initialize(CancellationToken cancellation)
    {
        foreach (var serializer in _serializers)
        {
            try
            {
                var info = serializer.GetInstallerInfo();
                _lobbyLts.Scope.CreateChild(info.Name, info.Installer).StartEntryPoints();
            }
            catch (Exception error)
            {
                _lobbyLts.Log.Error(error, "The lobby feature {Feature} could not start; the lobby goes on without it", serializer.GetType().Name);
            }
        }
        await _lobbyLts.Frames.Next(cancellation);
        _lobbyUI.SetActive(true);
    }
}
