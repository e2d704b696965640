using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Norvale_UI;

namespace Boltfall.Desktop.Scripting;

/// <summary>What the script's button and screen commands aim at: shown nodes by name, topmost first, and the open screens.</summary>
internal static class ScriptTargets
{
    /// <summary>The shown UI nodes of that name, the one drawn on top first.</summary>
    public static List<Node> Named(EngineLoop loop, string name)
    {
        var found = new List<(Node Node, int SortOrder, int Index)>();
        var index = 0;
        foreach (var scene in loop.Scenes.All)
        {
            foreach (var root in scene.Roots)
            {
                Collect(root, name, found, ref index);
            }
        }
        return [.. found.OrderByDescending(static f => f.SortOrder).ThenByDescending(static f => f.Index).Select(static f => f.Node)];
    }

    /// <summary>The open screen drawn on top (one closing is on its way out), or null.</summary>
    public static UI_Base? TopScreen(EngineLoop loop)
    {
        UI_Base? top = null;
        var topOrder = int.MinValue;
        foreach (var scene in loop.Scenes.All)
        {
            foreach (var screen in scene.FindComponents<UI_Base>())
            {
                var order = SortOrderOf(screen.Node);
                if (!screen.IsClosing && order >= topOrder)
                {
                    (top, topOrder) = (screen, order);
                }
            }
        }
        return top;
    }

    /// <summary>The sort order the node is drawn at: that of the nearest canvas that draws itself.</summary>
    public static int SortOrderOf(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { IsDrawRoot: true } canvas)
            {
                return canvas.SortOrder;
            }
        }
        return int.MinValue;
    }

    public static bool IsWithin(Node node, Node ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    public static string PathOf(Node node) => node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;

    private static void Collect(Node node, string name, List<(Node, int, int)> found, ref int index)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        index++;
        if (node.Name == name && node.Transform is RectTransform)
        {
            found.Add((node, SortOrderOf(node), index));
        }
        foreach (var child in node.Children)
        {
            Collect(child, name, found, ref index);
        }
    }
}
