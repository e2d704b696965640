namespace Boltfall.Engine.Scopes;

/// <summary>An entry point called once per frame while its scope lives.</summary>
public interface ITickable
{
    void Tick();
}
