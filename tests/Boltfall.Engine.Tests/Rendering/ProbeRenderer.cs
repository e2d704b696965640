using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>Draws one triangle over a texture named after its node, so a recording shows who drew when.</summary>
public sealed class ProbeRenderer : Renderer
{
    private Texture? _marker;

    public bool Throws { get; set; }

    public override void Draw(IDrawContext context, in Matrix world)
    {
        if (Throws)
        {
            throw new InvalidOperationException("probe failure");
        }
        _marker ??= new Texture(Node.Name, 1, 1, [255, 255, 255, 255]);
        context.DrawMesh(_marker, [default, default, default], [0, 1, 2], world);
    }
}
