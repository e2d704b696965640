/// <summary>Where the player stands between the gimmick last unlocked and the next one, by the unlock levels.</summary>
public sealed class GimmickProgressModel
{
    private readonly IReadOnlyList<KeyValuePair<GimmickType, int>> _gimmickUnlockLevels = GimmickUnlockLevels.InOrder;

    /// <summary>
    /// The next gimmick and the steps toward it: up to level 7 the star out of 7; past the last unlock, hidden;
    /// between two unlocks, the levels since the one below and the gap to the one above.
    /// </summary>
    public (GimmickType Type, float Current, float Max, bool Hidden) CalculateProgress(int playerLevel)
    {
        var first = _gimmickUnlockLevels[0];
        if (first.Value >= playerLevel)
        {
            return (first.Key, playerLevel, first.Value, false);
        }
        var last = _gimmickUnlockLevels[^1];
        if (last.Value < playerLevel)
        {
            return (last.Key, 0f, 0f, true);
        }
        var current = _gimmickUnlockLevels.Where(entry => entry.Value < playerLevel).MaxBy(entry => entry.Value);
        var next = _gimmickUnlockLevels.First(entry => entry.Value > current.Value);
        return (next.Key, playerLevel - current.Value, next.Value - current.Value, false);
    }
}
