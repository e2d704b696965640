/// <summary>The save's fields set from the command line, applied in the order given as the save is read.</summary>
public sealed class SaveSeeds(IReadOnlyList<SaveSeed> seeds)
{
    public void ApplyTo(UserScheme scheme)
    {
        foreach (var seed in seeds)
        {
            seed.ApplyTo(scheme);
        }
    }
}
