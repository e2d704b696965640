using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// Loaded assets and new instances by <see cref="AddrKey"/>. It never loads: the key's label must have been
/// loaded first. Every miss answers none with a line in the log, so callers must cope with none.
/// </summary>
public interface IAssetProvider
{
    /// <summary>The loaded asset as a T; templates are refused (use Instantiate).</summary>
    T? GetAsset<T>(int addressableKey) where T : class;

    /// <summary>A new instance at a world position and z rotation (degrees), under the parent when given; complete on return.</summary>
    Node? Instantiate(int addressableKey, Vector3 position, float rotation, Transform? parent = null);

    /// <summary>
    /// A new instance under the parent, in its local pose or, with <paramref name="instantiateInWorldSpace"/>, its
    /// template pose kept in the world; without a parent at the world origin, unrotated. Complete on return.
    /// </summary>
    Node? Instantiate(int addressableKey, Transform? parent = null, bool instantiateInWorldSpace = false);
}
