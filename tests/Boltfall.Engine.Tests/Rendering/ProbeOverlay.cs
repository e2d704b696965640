/*
 * Makes an overlay layer's sort order and root flag settable, so that tests can arrange layers and
 * read their drawing order from the texture names in a recording.
 */
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Rendering;

/// <summary>An overlay layer that draws one triangle named after its node.</summary>
public sealed class ProbeOverlay : OverlayLayer
{
    private Texture? _marker;

    public int Order { get; set; }

    public bool DrawRoot { get; set; } = true;

    public override int SortOrder => Order;

    public override bool IsDrawRoot => DrawRoot;

    public override void DrawOverlay(IDrawContext context)
    {
        // The name is read once, at the first draw.
        _marker ??= new Texture(Node.Name, 1, 1, [255, 255, 255, 255]);
        context.DrawMesh(_marker, [default, default, default], [0, 1, 2], Matrix.Identity);
    }
}
