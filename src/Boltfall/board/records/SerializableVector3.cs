using Microsoft.Xna.Framework;

/// <summary>A position, rotation or scale of a level text: three floats written as x, y, z.</summary>
public sealed class SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3()
    {
    }

    public SerializableVector3(float x, float y, float z) => (this.x, this.y, this.z) = (x, y, z);

    public SerializableVector3(Vector3 vector) : this(vector.X, vector.Y, vector.Z)
    {
    }

    public Vector3 ToVector3() => new(x, y, z);

    public static implicit operator Vector3(SerializableVector3 value) => value.ToVector3();
}
