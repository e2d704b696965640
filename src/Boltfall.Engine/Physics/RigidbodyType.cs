namespace Boltfall.Engine.Physics;

public enum RigidbodyType
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,

    /// <summary>Moved by code or by its velocity; pushes dynamic bodies but is not pushed.</summary>
    Kinematic,

    /// <summary>Does not move by itself; follows its node when code moves it.</summary>
    Static,
}
