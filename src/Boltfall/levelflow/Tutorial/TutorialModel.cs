/// <summary>
/// The tutorial's level and its marked screws. The level is the player's saved level, which in replay mode stays one
/// past the last, so no tutorial runs there.
/// </summary>
public sealed class TutorialModel : ITutorialModel
{
    public int CurrentLevel => Data.Player?.Level.Value ?? 1;

    public Dictionary<IScrew, object> ParticleScrewMap { get; } = [];

    public void ClearParticleMap() => ParticleScrewMap.Clear();

    public bool TryRemoveParticle(IScrew screw, out object? particle)
    {
        if (ParticleScrewMap.Remove(screw, out var found))
        {
            particle = found;
            return true;
        }
        particle = null;
        return false;
    }
}
