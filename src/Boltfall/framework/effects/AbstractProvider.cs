using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Norvale_Plugins;

/// <summary>A reward's strategy: its icon, and how a grant of it flies to its counter and lands.</summary>
public abstract class AbstractProvider
{
    /// <summary>Prepares the strategy for one grant.</summary>
    public abstract void Initialize();

    /// <summary>The icon that flies, or none.</summary>
    public abstract Sprite? GetSprite();

    /// <summary>
    /// Grants <paramref name="qty"/> of the strategy's item and flies <paramref name="loop"/> icons from
    /// <paramref name="throwPoint"/> at <paramref name="throwSpeed"/> world units a second to its counter;
    /// <paramref name="complete"/> runs once the flight has ended, or at once when none can fly.
    /// </summary>
    public abstract void DoAction(Vector3 throwPoint, float throwSpeed, int qty, int loop, Action? complete);
}
