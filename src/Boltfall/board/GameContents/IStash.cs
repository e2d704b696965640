using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

/// <summary>One stash slot; a screw is assigned to it from the moment it is sent.</summary>
public interface IStash
{
    Transform Transform { get; }

    Vector3 Position { get; }

    IScrew? Screw { get; }

    void AddScrew(IScrew screw);

    void RemoveScrew();

    bool IsEmptyStash();
}
