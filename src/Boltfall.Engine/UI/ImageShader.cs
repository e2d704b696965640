namespace Boltfall.Engine.UI;

/// <summary>
/// What an image with an <see cref="ImageMaterial"/> draws over itself: the part a custom fragment shader plays
/// elsewhere, made here of plain triangles. Whatever it draws is clipped to the image's own opaque texels, so a
/// shader may draw past the image's edges freely. One shader serves any number of materials and images.
/// </summary>
public abstract class ImageShader
{
    /// <summary>The name the shader is known by, as a material's creator asks for it.</summary>
    public abstract string Name { get; }

    /// <summary>
    /// Draws over <paramref name="image"/> in canvas space (a world matrix of identity is the canvas itself);
    /// <paramref name="alpha"/> is that of the canvas groups over the image. Draws nothing when there is nothing to add.
    /// </summary>
    public abstract void DrawOver(IClippedDrawContext context, ImageMaterial material, Image image, float alpha);
}
