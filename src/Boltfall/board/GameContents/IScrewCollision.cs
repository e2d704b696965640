/// <summary>A screw's cover state: hidden while a plate of a higher set lies over it.</summary>
public interface IScrewCollision
{
    bool IsHidden { get; }

    bool CanTouchable { get; }
}
