namespace Boltfall.Engine.Rendering;

/// <summary>
/// Pixels in memory (RGBA, premultiplied alpha, top row first). The GPU copy is made by the window's
/// renderer when first drawn; headless runs never make one.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture {name}: expected {width * height * 4} bytes, got {rgba.Length}.", nameof(rgba));
        }
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>The renderer's GPU object for this texture, made on first draw.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>A 1×1 opaque white texture for flat-coloured shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]);
}
