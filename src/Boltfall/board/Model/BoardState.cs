/// <summary>
/// A settled board as the level model has it: the screws still on it, the front box's place in the queue and its
/// free holes, the stash's screws (as kinds, in a packed sorted list: screws of one kind are alike there) and the
/// counting gimmicks' counts. Everything else follows from these.
/// </summary>
public readonly record struct BoardState(UInt128 Present, int Box, int FreeStar, int FreePlain, uint Stash, ulong Counters)
{
    private const int CodeBits = 5;
    private const uint CodeMask = (1u << CodeBits) - 1;

    public int StashCount
    {
        get
        {
            var count = 0;
            for (var rest = Stash; rest != 0; rest >>= CodeBits)
            {
                count++;
            }
            return count;
        }
    }

    public bool Has(int screw) => (Present & (UInt128.One << screw)) != UInt128.Zero;

    /// <summary>The kinds in the stash, in sorted order.</summary>
    public IEnumerable<ScrewKind> StashKinds()
    {
        for (var rest = Stash; rest != 0; rest >>= CodeBits)
        {
            yield return Decode(rest & CodeMask);
        }
    }

    public static uint Pack(List<ScrewKind> kinds)
    {
        Span<uint> codes = stackalloc uint[kinds.Count];
        for (var i = 0; i < codes.Length; i++)
        {
            codes[i] = Encode(kinds[i]);
        }
        codes.Sort();
        var packed = 0u;
        for (var i = codes.Length - 1; i >= 0; i--)
        {
            packed = (packed << CodeBits) | codes[i];
        }
        return packed;
    }

    private static uint Encode(ScrewKind kind) => (uint)((int)kind.Colour * 2 + (kind.IsStar ? 1 : 0) + 1);

    private static ScrewKind Decode(uint code) => new((CommonType)((code - 1) / 2), (code - 1) % 2 == 1);
}
