namespace Boltfall.Levels.Generation;

/// <summary>
/// The plate colours of one picture: a main colour, an accent, a detail and a backing colour, all different, drawn
/// from colour sets that look well together on the pegboard.
/// </summary>
internal sealed record Palette(CommonType Main, CommonType Accent, CommonType Detail, CommonType Backing)
{
    private static readonly CommonType[][] Sets =
    [
        [CommonType.Pink, CommonType.Yellow, CommonType.Purple, CommonType.Sky],
        [CommonType.Blue, CommonType.Orange, CommonType.White, CommonType.Sky],
        [CommonType.Red, CommonType.Yellow, CommonType.White, CommonType.Gray],
        [CommonType.Green, CommonType.Pink, CommonType.Yellow, CommonType.BlueGreen],
        [CommonType.Purple, CommonType.Sky, CommonType.Pink, CommonType.White],
        [CommonType.Orange, CommonType.BlueGreen, CommonType.Yellow, CommonType.Red],
        [CommonType.Sky, CommonType.Blue, CommonType.White, CommonType.Purple],
        [CommonType.Yellow, CommonType.Red, CommonType.Orange, CommonType.Green],
        [CommonType.BlueGreen, CommonType.White, CommonType.Green, CommonType.Blue],
        [CommonType.Gray, CommonType.Yellow, CommonType.Black, CommonType.Sky],
        [CommonType.White, CommonType.Red, CommonType.Blue, CommonType.Gray],
        [CommonType.Black, CommonType.Orange, CommonType.White, CommonType.Purple],
    ];

    public static Palette Pick(SeededRandom random)
    {
        var set = random.Pick(Sets);
        return new Palette(set[0], set[1], set[2], set[3]);
    }

    /// <summary>The four colours in turn, for motifs that colour plates by their place in a row or ring.</summary>
    public CommonType this[int index] => (index % 4) switch
    {
        0 => Main,
        1 => Accent,
        2 => Detail,
        _ => Backing,
    };
}
