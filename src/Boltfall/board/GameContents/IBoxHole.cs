using Boltfall.Engine.Core;

/// <summary>One hole of a box; a screw is assigned to it from the moment it is sent.</summary>
public interface IBoxHole
{
    bool HasStar { get; }

    Transform Transform { get; }

    void Initialize(bool hasStar);

    void AddScrew(IScrew screw);

    void RemoveScrew();

    bool IsEmptyBoxHole();

    IScrew? Peek();
}
