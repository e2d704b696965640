/// <summary>Makes the rule object of a gimmick record.</summary>
public static class GimmickFactory
{
    /// <summary>
    /// Only data.Type picks the rule class; the record's own class isn't checked here, so
    /// GimmickIce, for one, tests for GimmickDataIce itself and logs an error on a mismatch. A type
    /// without an arm throws.
    /// </summary>
    public static IGimmick Create(ScrewModelView screw, GimmickData data)
    {
        IGimmick gimmick = data.Type switch
        {
            GimmickType.Star => new GimmickStar(),
            GimmickType.Ice => new GimmickIce(),
            GimmickType.Shutter => new GimmickShutter(),
            GimmickType.Bomb => new GimmickBomb(),
            GimmickType.Rope => new GimmickRope(),
            GimmickType.ChainRoot => new GimmickChainRoot(),
            GimmickType.ChainVictim => new GimmickChainVictim(),
            GimmickType.Key => new GimmickKey(),
            GimmickType.Lock => new GimmickLock(),
            _ => throw new ArgumentOutOfRangeException(nameof(data), data.Type, "No such gimmick."),
        };
        // The constructors take no arguments, so the screw and record must be handed over here
        // before a caller gets the gimmick.
        gimmick.Initialize(screw, data);
        return gimmick;
    }
}
