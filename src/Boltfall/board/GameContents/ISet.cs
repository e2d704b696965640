using Boltfall.Engine.Core;

/// <summary>A plate set: one plate with its screws, and their draw order.</summary>
public interface ISet
{
    int ZOrder { get; }

    IAcryl? Acryl { get; }

    List<IScrew> Screws { get; }

    Transform Transform { get; }

    void InitFromScrew();

    void InitFromAcryl();
}
