using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>A global 2D light: the colour and intensity that lit sprites are drawn under.</summary>
public sealed class Light2D : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;
}
