using Boltfall.Testing;
using Newtonsoft.Json;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Level texts through the level table and the level parser, as the level controller loads them: a text is read
/// from its file and parsed, and a broken one is refused with a JSON error the controller logs before it stops the load.
/// </summary>
public sealed class LevelTextLoader : FuzzedLoader
{
    private const int Level = 1;
    private readonly TempDirectory _folder = new();
    private readonly LevelDataSO _table;

    public LevelTextLoader()
    {
        _table = new LevelDataSO(new Dictionary<int, string> { [Level] = _folder.File("0001.json") });
        Seeds = [.. Directory.GetFiles(ShippedContent.File("levels"), "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText)];
    }


    public override IReadOnlyList<string> Seeds { get; }

    public override IReadOnlySet<Type> AllowedTypes { get; } = new HashSet<Type>
    {
        typeof(GimmickDataRope), typeof(GimmickDataIce), typeof(GimmickDataShutter), typeof(GimmickDataBomb),
        typeof(GimmickDataChainRoot), typeof(GimmickDataChainVictim), typeof(GimmickDataKey), typeof(GimmickDataLock),
    };

    public override void Place(byte[] input) => File.WriteAllBytes(_folder.File("0001.json"), input);

    public override Result Feed()
    {
        try
        {
            return new Result(Ending.Accepted, LevelText.Parse(_table.ReadText(Level)));
        }
        catch (JsonException error)
        {
            return new Result(Ending.Refused, null, FuzzRun.Messages(error));
        }
    }

    public override void Dispose()
    {
        _folder.Dispose();
        base.Dispose();
    }
}
