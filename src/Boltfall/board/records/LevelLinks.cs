using Newtonsoft.Json;

/// <summary>
/// Refuses a level whose rope, chain or key record ties a screw to one that cannot hold the other end: a screw the
/// level does not have, the screw itself, a rope partner whose rope does not name this screw back, a chain "root"
/// without a chain root, a key's screw without a lock. Such a tie could never be undone and would leave a screw held
/// for good.
/// </summary>
public static class LevelLinks
{
    /// <summary>Throws, naming the record, at the first broken tie.</summary>
    public static void Validate(LevelData level)
    {
        if (Problems(level).FirstOrDefault() is { } problem)
        {
            throw new JsonSerializationException(problem.Message);
        }
    }

    /// <summary>Every broken tie of the level, in set, screw and record order.</summary>
    public static IEnumerable<LevelLinkProblem> Problems(LevelData level)
    {
        var screws = level.ItemSet.SelectMany(set => set.Screws).ToList();
        var byGuid = screws.GroupBy(screw => screw.Guid).ToDictionary(group => group.Key, group => group.First());
        foreach (var screw in screws)
        {
            foreach (var record in screw.Gimmicks ?? [])
            {
                if (Link(record) is not { } linked)
                {
                    continue;
                }
                var target = byGuid.GetValueOrDefault(linked) is { } found && found != screw ? found : null;
                var fault = record switch
                {
                    GimmickDataKey when target is null || !Carries(target, GimmickType.Lock) => ", which the level has not with a lock",
                    _ when target is null => ", which the level has not",
                    GimmickDataRope when !target.Gimmicks?.Exists(g => g is GimmickDataRope back && back.LinkedScrewGuid == screw.Guid) ?? true =>
                        ", whose rope does not link it back",
                    GimmickDataChainVictim when !Carries(target, GimmickType.ChainRoot) => ", which the level has not with a chain root",
                    _ => null,
                };
                if (fault is not null)
                {
                    yield return new LevelLinkProblem(screw, record, $"The {record.Type} record on screw {screw.Guid} links screw {linked}{fault}.");
                }
            }
        }
    }

    private static int? Link(GimmickData record) => record switch
    {
        GimmickDataRope rope => rope.LinkedScrewGuid,
        GimmickDataChainVictim chain => chain.LinkedScrewGuid,
        GimmickDataKey key => key.LinkedScrewGuid,
        _ => null,
    };

    private static bool Carries(ScrewData screw, GimmickType type) => screw.Gimmicks?.Exists(g => g.Type == type) == true;
}
