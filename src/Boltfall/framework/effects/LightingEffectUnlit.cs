using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using P = Norvale_Plugins.LightingEffectShaderPropertiesExtension;

namespace Norvale_Plugins;

/// <summary>
/// The light sweep's shader, "Custom/LightingEffectUnlit": a soft band of added light across the sweep's rect,
/// slanted by the angle, its middle where the progress is along the rect (0 at the reference side, 1 at the far side),
/// so it crosses while the progress runs from 0 to 1 and is off the rect for the rest of its -1 to 2 range. It is
/// clipped to each image's opaque texels, so it lights the picture and never the space around it.
/// </summary>
public sealed class LightingEffectUnlit : ImageShader
{
    public const string ShaderName = "Custom/LightingEffectUnlit";

    /// <summary>How much light the band's middle adds at intensity 1: a sheen, not a white-out.</summary>
    private const float Peak = 0.6f;

    private const float SteepestSlant = 80f;

    private static readonly int[] Quads = [0, 1, 4, 0, 4, 3, 1, 2, 5, 1, 5, 4];

    public static LightingEffectUnlit Shader { get; } = new();

    public override string Name => ShaderName;

    public override void DrawOver(IClippedDrawContext context, ImageMaterial material, Image image, float alpha)
    {
        var size = Flat(material.GetVector(P.ParentRect));
        var progress = material.GetFloat(P.Progress);
        var half = material.GetFloat(P.LightWidth) / 2f;
        if (size.X <= 0f || size.Y <= 0f || half <= 0f || progress + half < 0f || progress - half > 1f)
        {
            return;
        }
        var angle = material.GetFloat(P.LightAngle);
        var position = Flat(material.GetVector(P.ParentPosition));
        var reference = material.GetFloat(P.UseScreenCoordinates) > 0.5f ? ReferenceFrame.ScreenToCanvas(position) : position;
        var left = reference.X;
        // The reference corner is the bottom-left one for an upright or forward slant, the top-left one for a backward slant.
        var (near, far) = angle >= 0f ? (reference.Y, reference.Y + size.Y) : (reference.Y, reference.Y - size.Y);
        var slant = MathF.Tan(MathHelper.ToRadians(Math.Min(Math.Abs(angle), SteepestSlant)));
        var light = material.GetColor(P.LightColor).ToVector3() * Math.Min(1f, material.GetFloat(P.LightIntensity) * Peak * alpha);
        // Alpha 0 over premultiplied blending adds the colour: light on the picture, nothing taken from it.
        var middle = new Color(light.X, light.Y, light.Z, 0f);
        Span<MeshVertex> band = stackalloc MeshVertex[6];
        for (var row = 0; row < 2; row++)
        {
            var y = row == 0 ? near : far;
            for (var column = 0; column < 3; column++)
            {
                var along = progress + (column - 1) * half;
                var x = left + size.X * (along * (1f + slant) - row * slant);
                band[row * 3 + column] = new MeshVertex(new Vector2(x, y), Vector2.Zero, column == 1 ? middle : Color.Transparent);
            }
        }
        context.DrawMesh(null, band, Quads, Matrix.Identity);
    }

    private static Vector2 Flat(Vector4 value) => new(value.X, value.Y);
}
