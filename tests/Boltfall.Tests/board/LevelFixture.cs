namespace Boltfall.Tests.board;

/// <summary>Small levels written in code: plates with their screws at level positions, and boxes in queue order.</summary>
internal sealed class LevelFixture
{
    private readonly LevelData _level = new() { Level = 1, ItemSet = [], Boxes = [] };
    private int _guid;

    public LevelFixture Plate(AcrylType shape, CommonType color, float x, float y, int layer, params (float X, float Y, CommonType Color, bool Star)[] screws)
    {
        _level.ItemSet.Add(new ItemSetData
        {
            Position = new SerializableVector3(x, y, 0f),
            ZAxisOrder = layer,
            Acryl = new AcrylData { Type = shape, Color = color },
            Screws = [.. screws.Select(s => new ScrewData
            {
                Position = new SerializableVector3(s.X, s.Y, 0f),
                Type = s.Color,
                Guid = ++_guid,
                Gimmicks = s.Star ? [new GimmickData { Type = GimmickType.Star }] : null,
            })],
        });
        return this;
    }

    public LevelFixture Box(CommonType color, int holes = 3, int starHoles = 0)
    {
        _level.Boxes.Add(new BoxData { Order = _level.Boxes.Count, HoleCount = holes, StarHoleCount = starHoles, Type = color });
        return this;
    }

    /// <summary>Adds a gimmick record to the screw with the identifier.</summary>
    public LevelFixture Gimmick(int guid, GimmickData record)
    {
        var screw = _level.ItemSet.SelectMany(set => set.Screws).First(screw => screw.Guid == guid);
        screw.Gimmicks = [.. screw.Gimmicks ?? [], record];
        return this;
    }

    public string Text => LevelText.Write(_level);

    /// <summary>
    /// A small level drawn from a seed: up to four square plates in the corners of the board, some with a second plate
    /// over them on the layer above, three screws each in up to three colours, and boxes that hold exactly those screws.
    /// </summary>
    public static LevelFixture Random(int seed)
    {
        var random = new Random(seed);
        var level = new LevelFixture();
        CommonType[] colors = [CommonType.Red, CommonType.Blue, CommonType.Green];
        var counts = new Dictionary<CommonType, int>();
        (float X, float Y, CommonType Color, bool Star) Screw(float x, float y)
        {
            var color = colors[random.Next(colors.Length)];
            counts[color] = counts.GetValueOrDefault(color) + 1;
            return (x, y, color, false);
        }
        foreach (var (x, y) in new[] { (-1.6f, 1.6f), (1.6f, 1.6f), (-1.6f, -1.6f), (1.6f, -1.6f) }.Take(1 + random.Next(4)))
        {
            level.Plate(AcrylType.square_3x3, CommonType.White, x, y, 0, Screw(x - 0.7f, y + 0.7f), Screw(x + 0.7f, y + 0.7f), Screw(x, y - 0.7f));
            if (random.Next(2) == 0)
            {
                level.Plate(AcrylType.square_3x3, CommonType.Sky, x, y, 1, Screw(x - 0.8f, y - 0.8f), Screw(x + 0.8f, y - 0.8f), Screw(x, y + 0.1f));
            }
        }
        var boxes = counts.SelectMany(pair => Enumerable.Range(0, (pair.Value + 2) / 3)
            .Select(i => (pair.Key, Holes: Math.Min(3, pair.Value - 3 * i)))).OrderBy(_ => random.Next()).ToList();
        foreach (var (color, holes) in boxes)
        {
            level.Box(color, holes);
        }
        return level;
    }

    /// <summary>Two square plates side by side, three red screws on the left one and three blue on the right.</summary>
    public static LevelFixture TwoColours() => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.Yellow, -1.6f, 0f, 0, (-2.3f, 0.7f, CommonType.Red, false), (-0.9f, 0.7f, CommonType.Red, false), (-1.6f, -0.7f, CommonType.Red, false))
        .Plate(AcrylType.square_3x3, CommonType.Green, 1.6f, 0f, 0, (0.9f, 0.7f, CommonType.Blue, false), (2.3f, 0.7f, CommonType.Blue, false), (1.6f, -0.7f, CommonType.Blue, false))
        .Box(CommonType.Red).Box(CommonType.Blue);
}
