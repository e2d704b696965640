namespace Boltfall.Engine.Rendering;

/// <summary>Which end of a line of text sits at the origin.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
