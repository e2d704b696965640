/// <summary>The screw skeleton's animation for each state, for plain and for star screws.</summary>
public sealed class ScrewAnimationDataSO(IReadOnlyDictionary<ScrewAnimationState, string> normal, IReadOnlyDictionary<ScrewAnimationState, string> star)
{
    public string? Get(ScrewAnimationState state, bool hasStar) =>
        (hasStar ? star : normal).TryGetValue(state, out var name) ? name : null;
}
