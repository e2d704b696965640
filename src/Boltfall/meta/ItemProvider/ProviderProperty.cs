using Microsoft.Xna.Framework;

/// <summary>Where a reward flies from and how fast; copied on every grant.</summary>
public struct ProviderProperty
{
    /// <summary>World point the icons start from; exactly zero means the last touch position.</summary>
    public Vector3 ThrowPoint;

    public ItemType ThrowItem;

    /// <summary>World units per second; 0 or less means the default.</summary>
    public float ThrowSpeed;
}
