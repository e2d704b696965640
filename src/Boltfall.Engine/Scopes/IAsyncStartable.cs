namespace Boltfall.Engine.Scopes;

/// <summary>An entry point whose start runs on as a task; the token is cancelled when its scope is disposed.</summary>
public interface IAsyncStartable
{
    Task StartAsync(CancellationToken cancellation);
}
