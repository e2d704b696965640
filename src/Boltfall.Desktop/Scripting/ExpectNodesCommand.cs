/*
 * Checks how many active nodes bear a given name at the moment the script step runs. Parse turns
 * the step's two arguments into a command, and Apply walks the node tree of each loaded scene
 * through CountActive and compares the sum. A mismatch throws ScriptExpectationException, which
 * Script records as its failure.
 */
using System.Globalization;
using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>Holds when exactly N nodes of that name are active, world objects and interface alike, in every loaded scene.</summary>
internal sealed class ExpectNodesCommand(string name, int count) : ScriptCommand
{
    public string Name { get; } = name;

    public int Count { get; } = count;

    public static ExpectNodesCommand Parse(IReadOnlyList<string> arguments)
    {
        if (arguments.Count != 2)
        {
            throw new FormatException($"expect-nodes takes NAME N, got '{string.Join(' ', arguments)}'");
        }
        // NumberStyles.None admits digits alone, so "-1" and "+2" are rejected while "0" passes
        // and asserts absence.
        return int.TryParse(arguments[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count)
            ? new ExpectNodesCommand(arguments[0], count)
            : throw new FormatException($"expect-nodes' N must be a whole number from 0, got '{arguments[1]}'");
    }

    public override void Apply(EngineLoop loop)
    {
        var found = 0;
        foreach (var scene in loop.Scenes.All)
        {
            foreach (var root in scene.Roots)
            {
                found += CountActive(root);
            }
        }
        if (found != Count)
        {
            throw new ScriptExpectationException($"expect-nodes {Name} {Count}: {found} active {(found == 1 ? "node is" : "nodes are")} named {Name}");
        }
    }

    private int CountActive(Node node)
    {
        // An inactive node hides its whole subtree, so the walk stops here.
        if (!node.ActiveInHierarchy)
        {
            return 0;
        }
        // A destroyed node adds nothing itself, yet its children are still visited.
        var found = node.Name == Name && !node.IsDestroyed ? 1 : 0;
        foreach (var child in node.Children)
        {
            found += CountActive(child);
        }
        return found;
    }
}
