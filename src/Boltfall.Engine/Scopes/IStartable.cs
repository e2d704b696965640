namespace Boltfall.Engine.Scopes;

/// <summary>An entry point started once when its scope starts.</summary>
public interface IStartable
{
    void Start();
}
