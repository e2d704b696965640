/// <summary>A touchable piece that knows its plate set; touch input ranks hits by the set's order.</summary>
public interface IItemSet
{
    ISet? ItemSet { get; }
}
