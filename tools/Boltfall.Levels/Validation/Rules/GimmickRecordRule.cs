namespace Boltfall.Levels.Validation.Rules;

/// <summary>
/// A gimmick's record is of the class its Type asks for: one written without its "$type" reads as a bare record,
/// and the board then makes a gimmick that lacks its data; a Type outside the kinds stops the board's build.
/// </summary>
internal sealed class GimmickRecordRule : ILevelRule
{
    private static readonly Dictionary<GimmickType, Type> Classes = new()
    {
        [GimmickType.Star] = typeof(GimmickData),
        [GimmickType.Rope] = typeof(GimmickDataRope),
        [GimmickType.Ice] = typeof(GimmickDataIce),
        [GimmickType.Shutter] = typeof(GimmickDataShutter),
        [GimmickType.Bomb] = typeof(GimmickDataBomb),
        [GimmickType.ChainRoot] = typeof(GimmickDataChainRoot),
        [GimmickType.ChainVictim] = typeof(GimmickDataChainVictim),
        [GimmickType.Key] = typeof(GimmickDataKey),
        [GimmickType.Lock] = typeof(GimmickDataLock),
    };

    public string Name => "gimmick-record";

    public IEnumerable<LevelProblem> Check(LevelUnderCheck level)
    {
        foreach (var screw in level.Screws)
        {
            var gimmicks = screw.Data.Gimmicks ?? [];
            for (var k = 0; k < gimmicks.Count; k++)
            {
                var record = gimmicks[k];
                var message = Classes.TryGetValue(record.Type, out var expected)
                    ? record.GetType() == expected ? null : $"is a {record.GetType().Name} of Type {record.Type}, which needs a {expected.Name} (\"$type\": \"{expected.Name}, {LevelRecordBinder.ModuleName}\")."
                    : $"has Type {(int)record.Type}, which is no gimmick.";
                if (message is not null)
                {
                    yield return new LevelProblem($"{screw.Name}.Gimmicks[{k}]", Name, message);
                }
            }
        }
    }
}
