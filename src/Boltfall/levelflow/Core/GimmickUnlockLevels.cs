/// <summary>The level at which each gimmick is announced and first played, in the order they come.</summary>
public static class GimmickUnlockLevels
{
    public static IReadOnlyList<KeyValuePair<GimmickType, int>> InOrder { get; } =
    [
        new(GimmickType.Star, DataDefine.LEVEL_GIMMICK_STAR),
        new(GimmickType.Rope, DataDefine.LEVEL_GIMMICK_ROPE),
        new(GimmickType.Ice, DataDefine.LEVEL_GIMMICK_ICE),
        new(GimmickType.Shutter, DataDefine.LEVEL_GIMMICK_SHUTTER),
        new(GimmickType.Bomb, DataDefine.LEVEL_GIMMICK_BOMB),
        new(GimmickType.ChainRoot, DataDefine.LEVEL_GIMMICK_CHAIN),
        new(GimmickType.Key, DataDefine.LEVEL_GIMMICK_KEY),
    ];
}
