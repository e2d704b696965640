namespace Boltfall.Levels.Generation;

/// <summary>
/// What one level of the ramp asks for: about how many plates, how many screw colours, how far the screws' colours
/// stray from the order in which the plates come apart (the more, the more the stash is needed), screws per plate,
/// which gimmicks and how many of each (a chain counts its roots, a key its key and lock pairs, a rope its pairs),
/// how many boxes have a star hole, and how many board states the solver may search to prove it (a level far more
/// tangled than its place on the ramp is left out).
/// </summary>
internal sealed record LevelRecipe(
    int Level,
    bool IsHard,
    int Plates,
    int Colours,
    int Stray,
    float ScrewsPerPlate,
    IReadOnlyDictionary<GimmickKind, int> Gimmicks,
    int StarBoxes,
    long Search)
{
    /// <summary>The gimmick the level flow announces on this level, if any.</summary>
    public GimmickKind? Debut => GimmickDebuts.Levels.Where(pair => pair.Value == Level).Select(pair => (GimmickKind?)pair.Key).FirstOrDefault();
}
