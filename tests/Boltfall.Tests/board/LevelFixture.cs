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

    /// <summary>Two square plates side by side, three red screws on the left one and three blue on the right.</summary>
    public static LevelFixture TwoColours() => new LevelFixture()
        .Plate(AcrylType.square_3x3, CommonType.Yellow, -1.6f, 0f, 0, (-2.3f, 0.7f, CommonType.Red, false), (-0.9f, 0.7f, CommonType.Red, false), (-1.6f, -0.7f, CommonType.Red, false))
        .Plate(AcrylType.square_3x3, CommonType.Green, 1.6f, 0f, 0, (0.9f, 0.7f, CommonType.Blue, false), (2.3f, 0.7f, CommonType.Blue, false), (1.6f, -0.7f, CommonType.Blue, false))
        .Box(CommonType.Red).Box(CommonType.Blue);
}
