using Boltfall.Engine.Geometry;
using Boltfall.Engine.Rendering;

/// <summary>One plate look: the shape's outline, its acrylic body in a colour, its shadow and its mask.</summary>
public sealed record AcrylSpriteSett(Outline Outline, Sprite Inner, Sprite Shadow, Sprite Mask);
