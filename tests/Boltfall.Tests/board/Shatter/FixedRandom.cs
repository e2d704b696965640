namespace Boltfall.Tests.board.Shatter;

/// <summary>A source of chance that hands out the given fractions in turn, for sites placed where a test wants them.</summary>
internal sealed class FixedRandom(params double[] fractions) : Random
{
    private int _next;

    public override double NextDouble() => fractions[_next++ % fractions.Length];

    protected override double Sample() => NextDouble();
}
