using Microsoft.Xna.Framework;

/// <summary>Where a reward flies from and how fast; copied on every grant.</summary>
public struct ProviderProperty
{
    /// <summary>
    /// The point the icons start from, in the interface plane where they fly: a UI node's position (its
    /// <c>Transform.Position</c>, canvas points from the frame's centre). Exactly zero means the last touch.
    /// </summary>
    public Vector3 ThrowPoint;

    public ItemType ThrowItem;

    /// <summary>World units per second (drawn at the main camera's scale); 0 or less means the default, 20.</summary>
    public float ThrowSpeed;
}
