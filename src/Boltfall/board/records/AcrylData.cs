/// <summary>A plate: its shape and colour; it sits at its set's origin, turned and scaled as given.</summary>
public sealed class AcrylData
{
    /// <summary>Euler angles in degrees; the plate lies in the x-y plane, so z turns it.</summary>
    public SerializableVector3 Rotation = new();
    public SerializableVector3 Scale = new(1f, 1f, 1f);
    public AcrylType Type;
    public CommonType Color;
}
