/// <summary>
/// An ice, shutter or bomb as the level model has it: the screw it sits on and where its count lies among the
/// state's counter bits. The model lists them in the order the board creates them, which is the order they hear moves.
/// </summary>
public sealed record CountingGimmick(GimmickType Type, int Screw, int Offset, int Bits, int Start)
{
    public ulong Mask => Bits == 64 ? ulong.MaxValue : ((1UL << Bits) - 1) << Offset;

    public int Read(ulong counters) => (int)((counters >> Offset) & ((1UL << Bits) - 1));

    public ulong Write(ulong counters, int value) => (counters & ~Mask) | ((ulong)Math.Max(0, value) << Offset);
}
