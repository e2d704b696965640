using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into passes on a draw context. Each main camera by ascending depth, then each
/// overlay camera, draws the renderers its culling mask sees, by sorting layer, order in layer and tree
/// order; the first main camera clears with its background. Overlay layers follow by sort order, in
/// reference pixels. Tree order is depth-first over the persistent scene, then the others in load order,
/// so the result never depends on the sort algorithm.
/// </summary>
public sealed class RenderPipeline
{
    private readonly List<Entry<Renderer>> _renderers = [];
    private readonly List<Entry<Camera>> _cameras = [];
    private readonly List<Entry<OverlayLayer>> _overlays = [];
    private int _treeIndex;

    public void Render(EngineLoop loop, IRenderPassContext context)
    {
        Collect(loop.Scenes);
        var cleared = false;
        foreach (var (camera, _) in _cameras)
        {
            Color? clear = cleared || camera.IsOverlay ? null : camera.BackgroundColor;
            cleared |= clear is not null;
            context.BeginPass(camera.ViewMatrix * ReferenceFrame.Projection, clear);
            foreach (var (renderer, _) in _renderers)
            {
                if (camera.Sees(renderer.Node))
                {
                    Draw(loop, renderer, context);
                }
            }
        }
        if (_overlays.Count > 0)
        {
            context.BeginPass(ReferenceFrame.Projection, null);
            foreach (var (overlay, _) in _overlays)
            {
                Draw(loop, overlay, context);
            }
        }
        _renderers.Clear();
        _cameras.Clear();
        _overlays.Clear();
    }

    private void Collect(SceneManager scenes)
    {
        _treeIndex = 0;
        Collect(scenes.Persistent);
        foreach (var scene in scenes.Loaded)
        {
            Collect(scene);
        }
        _renderers.Sort(static (a, b) =>
            a.Item.SortingLayer != b.Item.SortingLayer ? a.Item.SortingLayer.CompareTo(b.Item.SortingLayer)
            : a.Item.SortingOrder != b.Item.SortingOrder ? a.Item.SortingOrder.CompareTo(b.Item.SortingOrder)
            : a.TreeIndex.CompareTo(b.TreeIndex));
        _cameras.Sort(static (a, b) =>
            a.Item.IsOverlay != b.Item.IsOverlay ? a.Item.IsOverlay.CompareTo(b.Item.IsOverlay)
            : a.Item.Depth != b.Item.Depth ? a.Item.Depth.CompareTo(b.Item.Depth)
            : a.TreeIndex.CompareTo(b.TreeIndex));
        _overlays.Sort(static (a, b) =>
            a.Item.SortOrder != b.Item.SortOrder ? a.Item.SortOrder.CompareTo(b.Item.SortOrder)
            : a.TreeIndex.CompareTo(b.TreeIndex));
    }

    private void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
    }

    private void Collect(Node node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive || component.IsDestroyed)
            {
                continue;
            }
            switch (component)
            {
                case Renderer renderer:
                    _renderers.Add(new Entry<Renderer>(renderer, _treeIndex++));
                    break;
                case Camera camera:
                    _cameras.Add(new Entry<Camera>(camera, _treeIndex++));
                    break;
                case OverlayLayer { IsDrawRoot: true } overlay:
                    _overlays.Add(new Entry<OverlayLayer>(overlay, _treeIndex++));
                    break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    /// <summary>One faulty drawable is logged and skipped; the rest of the frame still draws.</summary>
    private static void Draw(EngineLoop loop, Renderer renderer, IRenderPassContext context)
    {
        try
        {
            renderer.Draw(context, renderer.Transform.WorldMatrix);
        }
        catch (Exception error)
        {
            loop.Log.Error(error, "Error drawing {Renderer} on {Node}", renderer.GetType().Name, renderer.Node.Name);
        }
    }

    private static void Draw(EngineLoop loop, OverlayLayer overlay, IRenderPassContext context)
    {
        try
        {
            overlay.DrawOverlay(context);
        }
        catch (Exception error)
        {
            loop.Log.Error(error, "Error drawing {Layer} on {Node}", overlay.GetType().Name, overlay.Node.Name);
        }
    }

    private readonly record struct Entry<T>(T Item, int TreeIndex);
}
