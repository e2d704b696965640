using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// A world-space drawable. The pipeline draws renderers by sorting layer, then order in layer, then
/// tree order, through each camera whose culling mask holds the node's layer.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>Index of the sorting layer; higher layers draw on top.</summary>
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>Whether the sprite masks over this renderer's layer and order hide part of it.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Draws in the node's local space; <paramref name="world"/> is the node's world matrix.</summary>
    public abstract void Draw(IDrawContext context, in Matrix world);
}
