using Newtonsoft.Json;

/// <summary>
/// Refuses a level whose rope, chain or key record points at a screw the level does not have (or, for a key, at a
/// screw without a lock): such a tie could never be undone and would leave a screw held for good.
/// </summary>
public static class LevelLinks
{
    public static void Validate(LevelData level)
    {
        var screws = level.ItemSet.SelectMany(set => set.Screws).ToList();
        var byGuid = screws.GroupBy(screw => screw.Guid).ToDictionary(group => group.Key, group => group.First());
        foreach (var screw in screws)
        {
            foreach (var record in screw.Gimmicks ?? [])
            {
                int? link = record switch
                {
                    GimmickDataRope rope => rope.LinkedScrewGuid,
                    GimmickDataChainVictim chain => chain.LinkedScrewGuid,
                    GimmickDataKey key => key.LinkedScrewGuid,
                    _ => null,
                };
                if (link is not { } linked)
                {
                    continue;
                }
                var needsLock = record is GimmickDataKey;
                if (!byGuid.TryGetValue(linked, out var target) || target == screw
                    || (needsLock && target.Gimmicks?.Exists(g => g.Type == GimmickType.Lock) != true))
                {
                    throw new JsonSerializationException(
                        $"The {record.Type} record on screw {screw.Guid} links screw {linked}, which the level has not{(needsLock ? " with a lock" : "")}.");
                }
            }
        }
    }
}
