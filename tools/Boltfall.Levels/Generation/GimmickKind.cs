namespace Boltfall.Levels.Generation;

/// <summary>
/// The gimmicks as a level brings them to the player: a chain is its root and the screws chained to it, a key comes
/// with the lock it opens.
/// </summary>
internal enum GimmickKind
{
    Star,
    Rope,
    Ice,
    Shutter,
    Bomb,
    Chain,
    Key,
}

internal static class GimmickDebuts
{
    /// <summary>The level on which the level flow announces each gimmick, where the levels bring it first.</summary>
    public static IReadOnlyDictionary<GimmickKind, int> Levels { get; } = new Dictionary<GimmickKind, int>
    {
        [GimmickKind.Star] = DataDefine.LEVEL_GIMMICK_STAR,
        [GimmickKind.Rope] = DataDefine.LEVEL_GIMMICK_ROPE,
        [GimmickKind.Ice] = DataDefine.LEVEL_GIMMICK_ICE,
        [GimmickKind.Shutter] = DataDefine.LEVEL_GIMMICK_SHUTTER,
        [GimmickKind.Bomb] = DataDefine.LEVEL_GIMMICK_BOMB,
        [GimmickKind.Chain] = DataDefine.LEVEL_GIMMICK_CHAIN,
        [GimmickKind.Key] = DataDefine.LEVEL_GIMMICK_KEY,
    };

    /// <summary>The kind a record belongs to: chain roots and victims are the chain, locks come with their keys.</summary>
    public static GimmickKind Of(GimmickType type) => type switch
    {
        GimmickType.Star => GimmickKind.Star,
        GimmickType.Rope => GimmickKind.Rope,
        GimmickType.Ice => GimmickKind.Ice,
        GimmickType.Shutter => GimmickKind.Shutter,
        GimmickType.Bomb => GimmickKind.Bomb,
        GimmickType.ChainRoot or GimmickType.ChainVictim => GimmickKind.Chain,
        _ => GimmickKind.Key,
    };

    /// <summary>The kinds a level's records hold.</summary>
    public static IReadOnlySet<GimmickKind> In(LevelData level) =>
        level.ItemSet.SelectMany(set => set.Screws).SelectMany(screw => screw.Gimmicks ?? []).Select(record => Of(record.Type)).ToHashSet();
}
