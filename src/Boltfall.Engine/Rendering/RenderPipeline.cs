using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>
/// Turns the loaded scenes into passes on a draw context. Each main camera by ascending depth, then each
/// overlay camera, draws the renderers its culling mask sees, by sorting layer, order in layer and tree
/// order; the first main camera clears with its background. Overlay layers follow by sort order, in
/// reference pixels. Tree order is depth-first over the persistent scene, then the others in load order,
/// so the result never depends on the sort algorithm.
/// A renderer with a mask interaction draws against the union of the sprite masks that cover it and that its
/// camera sees; the context's mask is refilled only when that set differs from the previous masked draw's.
/// </summary>
public sealed class RenderPipeline
{
    private readonly List<Entry<Renderer>> _renderers = [];
    private readonly List<Entry<Camera>> _cameras = [];
    private readonly List<Entry<OverlayLayer>> _overlays = [];
    private readonly List<SpriteMask> _masks = [];
    private readonly List<SpriteMask> _seenMasks = [];
    private readonly List<SpriteMask> _covering = [];
    private readonly List<SpriteMask> _inMask = [];
    private bool _maskFilled;
    private MaskInteraction _interaction;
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
            BeginMasks(camera);
            foreach (var (renderer, _) in _renderers)
            {
                if (camera.Sees(renderer.Node) && ApplyMask(loop, renderer, context))
                {
                    Draw(loop, renderer, context);
                }
            }
        }
        if (_overlays.Count > 0)
        {
            context.BeginPass(ReferenceFrame.Projection, null);
            _interaction = MaskInteraction.None;
            foreach (var (overlay, _) in _overlays)
            {
                Draw(loop, overlay, context);
            }
        }
        _renderers.Clear();
        _cameras.Clear();
        _overlays.Clear();
        _masks.Clear();
        _seenMasks.Clear();
        _inMask.Clear();
    }

    private void BeginMasks(Camera camera)
    {
        _seenMasks.Clear();
        foreach (var mask in _masks)
        {
            if (camera.Sees(mask.Node))
            {
                _seenMasks.Add(mask);
            }
        }
        _maskFilled = false;
        _interaction = MaskInteraction.None;
    }

    /// <summary>Sets the context's mask and interaction for a renderer; false when none of it can show.</summary>
    private bool ApplyMask(EngineLoop loop, Renderer renderer, IRenderPassContext context)
    {
        var interaction = renderer.MaskInteraction;
        if (interaction != MaskInteraction.None)
        {
            _covering.Clear();
            foreach (var mask in _seenMasks)
            {
                if (mask.Covers(renderer))
                {
                    _covering.Add(mask);
                }
            }
            if (_covering.Count == 0)
            {
                if (interaction == MaskInteraction.VisibleInsideMask)
                {
                    return false;
                }
                interaction = MaskInteraction.None; // outside of nothing is everywhere
            }
            else if (!_maskFilled || !_covering.SequenceEqual(_inMask))
            {
                FillMask(loop, context);
            }
        }
        if (interaction != _interaction)
        {
            context.SetMaskInteraction(interaction);
            _interaction = interaction;
        }
        return true;
    }

    private void FillMask(EngineLoop loop, IRenderPassContext context)
    {
        context.ClearMask();
        foreach (var mask in _covering)
        {
            try
            {
                mask.AddShape(context);
            }
            catch (Exception error)
            {
                loop.Log.Error(error, "Error drawing the mask on {Node}", mask.Node.Name);
            }
        }
        _inMask.Clear();
        _inMask.AddRange(_covering);
        _maskFilled = true;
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
                case SpriteMask mask:
                    _masks.Add(mask);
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
