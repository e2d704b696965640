/// <summary>Makes the rule object of a gimmick record.</summary>
public static class GimmickFactory
{
    public static IGimmick Create(ScrewModelView screw, GimmickData data)
    {
        IGimmick gimmick = data.Type switch
        {
            GimmickType.Star => new GimmickStar(),
            GimmickType.Ice => new GimmickIce(),
            GimmickType.Shutter => new GimmickShutter(),
            GimmickType.Bomb => new GimmickBomb(),
            GimmickType.Rope or GimmickType.ChainRoot or GimmickType.ChainVictim or GimmickType.Key or GimmickType.Lock =>
                throw new NotSupportedException($"The {data.Type} gimmick cannot be played yet."),
            _ => throw new ArgumentOutOfRangeException(nameof(data), data.Type, "No such gimmick."),
        };
        gimmick.Initialize(screw, data);
        return gimmick;
    }
}
