using Boltfall.Tests.board.links;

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
    public static LevelFixture Random(int seed) => Draw(new Random(seed), withGimmicks: false);

    /// <summary>
    /// A level of <see cref="Random"/>'s kind with gimmicks on screws drawn from the seed: up to two rope pairs, a chain
    /// root with one or two chained screws, a key and its lock, and ice, shutters, stars and at most one bomb on about
    /// half the screws. Every tie names a screw that holds its other end, each screw has at most one of each
    /// tie, and the boxes' star holes match the star screws, so the level loads; whether it can be cleared is chance.
    /// </summary>
    public static LevelFixture RandomWithGimmicks(int seed) => Draw(new Random(seed), withGimmicks: true);

    private static LevelFixture Draw(Random random, bool withGimmicks)
    {
        var level = new LevelFixture();
        CommonType[] colors = [CommonType.Red, CommonType.Blue, CommonType.Green];
        (float X, float Y, CommonType Color, bool Star) Screw(float x, float y) => (x, y, colors[random.Next(colors.Length)], false);
        foreach (var (x, y) in new[] { (-1.6f, 1.6f), (1.6f, 1.6f), (-1.6f, -1.6f), (1.6f, -1.6f) }.Take(1 + random.Next(4)))
        {
            level.Plate(AcrylType.square_3x3, CommonType.White, x, y, 0, Screw(x - 0.7f, y + 0.7f), Screw(x + 0.7f, y + 0.7f), Screw(x, y - 0.7f));
            if (random.Next(2) == 0)
            {
                level.Plate(AcrylType.square_3x3, CommonType.Sky, x, y, 1, Screw(x - 0.8f, y - 0.8f), Screw(x + 0.8f, y - 0.8f), Screw(x, y + 0.1f));
            }
        }
        if (withGimmicks)
        {
            level.DrawGimmicks(random);
        }
        level.DrawBoxes(random);
        return level;
    }

    private void DrawGimmicks(Random random)
    {
        var screws = _level.ItemSet.SelectMany(set => set.Screws).ToList();
        ScrewData? Pick(Func<ScrewData, bool> allowed) => screws.Where(allowed).OrderBy(_ => random.Next()).FirstOrDefault();
        bool Has(ScrewData screw, GimmickType type) => screw.Gimmicks?.Exists(g => g.Type == type) == true;
        void Add(ScrewData screw, GimmickData record) => Gimmick(screw.Guid, record);
        for (var ropes = random.Next(3); ropes > 0; ropes--)
        {
            if (Pick(s => !Has(s, GimmickType.Rope)) is { } a && Pick(s => s != a && !Has(s, GimmickType.Rope)) is { } b)
            {
                this.Tie(a.Guid, b.Guid);
            }
        }
        if (random.Next(2) == 0 && Pick(_ => true) is { } root)
        {
            Add(root, LinkLevels.Root());
            for (var victims = 1 + random.Next(2); victims > 0; victims--)
            {
                if (Pick(s => s != root && !Has(s, GimmickType.ChainVictim)) is { } victim)
                {
                    Add(victim, LinkLevels.Victim(root.Guid));
                }
            }
        }
        if (random.Next(2) == 0 && Pick(_ => true) is { } locked && Pick(s => s != locked) is { } key)
        {
            Add(locked, LinkLevels.Lock());
            Add(key, LinkLevels.Key(locked.Guid));
        }
        var bombs = 0;
        foreach (var screw in screws.Where(_ => random.Next(2) == 0))
        {
            switch (random.Next(4))
            {
                case 0:
                    Add(screw, new GimmickDataIce { Type = GimmickType.Ice, Count = 1 + random.Next(3) });
                    break;
                case 1:
                    Add(screw, new GimmickDataShutter { Type = GimmickType.Shutter, IsShutdown = random.Next(2) == 0 });
                    break;
                case 2 when bombs == 0:
                    Add(screw, new GimmickDataBomb { Type = GimmickType.Bomb, Count = 4 + random.Next(6) });
                    bombs++;
                    break;
                default:
                    Add(screw, new GimmickData { Type = GimmickType.Star });
                    break;
            }
        }
    }

    /// <summary>Boxes of up to three holes for each colour's screws, star holes first for its star screws, in a drawn order.</summary>
    private void DrawBoxes(Random random)
    {
        var screws = _level.ItemSet.SelectMany(set => set.Screws).ToList();
        var boxes = new List<(CommonType Color, int Holes, int StarHoles)>();
        foreach (var color in screws.Select(screw => screw.Type).Distinct())
        {
            var count = screws.Count(screw => screw.Type == color);
            var stars = screws.Count(screw => screw.Type == color && screw.Gimmicks?.Exists(g => g.Type == GimmickType.Star) == true);
            for (var first = 0; first < count; first += 3)
            {
                var holes = Math.Min(3, count - first);
                var starHoles = Math.Clamp(stars - first, 0, holes);
                boxes.Add((color, holes, starHoles));
            }
        }
        foreach (var (color, holes, starHoles) in boxes.OrderBy(_ => random.Next()).ToList())
        {
            Box(color, holes, starHoles);
        }
    }

    /// <summary>Two square plates side by side, three red screws on the left one and three blue on the right.</summary>
    public static LevelFixture TwoColours() => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.Yellow, -1.6f, 0f, 0, (-2.3f, 0.7f, CommonType.Red, false), (-0.9f, 0.7f, CommonType.Red, false), (-1.6f, -0.7f, CommonType.Red, false))
        .Plate(AcrylType.square_3x3, CommonType.Green, 1.6f, 0f, 0, (0.9f, 0.7f, CommonType.Blue, false), (2.3f, 0.7f, CommonType.Blue, false), (1.6f, -0.7f, CommonType.Blue, false))
        .Box(CommonType.Red).Box(CommonType.Blue);
}
