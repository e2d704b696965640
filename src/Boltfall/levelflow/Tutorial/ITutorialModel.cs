/// <summary>What the tutorial knows of a level: the player's level and the marker on each marked screw.</summary>
public interface ITutorialModel
{
    int CurrentLevel { get; }

    Dictionary<IScrew, object> ParticleScrewMap { get; }

    void ClearParticleMap();

    bool TryRemoveParticle(IScrew screw, out object? particle);
}
