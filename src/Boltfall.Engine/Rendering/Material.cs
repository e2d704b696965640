using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>How a mesh renderer paints: a texture (none is flat white) tinted by a colour, straight alpha.</summary>
public sealed class Material
{
    public Texture? MainTexture { get; set; }

    public Color Color { get; set; } = Color.White;

    public Material Clone() => new() { MainTexture = MainTexture, Color = Color };
}
