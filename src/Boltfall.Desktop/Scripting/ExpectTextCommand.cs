/*
 * Checks that a named node displays a given text. Parse takes the node name and joins the
 * remaining arguments with single spaces; Apply gathers the visible texts beneath the matching
 * nodes, normalises their white space and looks for an exact match.
 */
using System.Text.RegularExpressions;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Boltfall.Desktop.Scripting;

/// <summary>Holds when a visible text in the subtree of a shown node of that name reads TEXT, runs of white space counting as one.</summary>
internal sealed partial class ExpectTextCommand(string name, string text) : ScriptCommand
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public static ExpectTextCommand Parse(IReadOnlyList<string> arguments) => arguments.Count >= 2
        ? new ExpectTextCommand(arguments[0], string.Join(' ', arguments.Skip(1)))
        : throw new FormatException($"expect-text takes NAME TEXT, got '{string.Join(' ', arguments)}'");

    public override void Apply(EngineLoop loop)
    {
        var nodes = ScriptTargets.Named(loop, Name);
        if (nodes.Count == 0)
        {
            throw new ScriptExpectationException($"expect-text {Name}: no node {Name} is shown");
        }
        // Collapsing and trimming lets a label broken over two lines, "Level" and "1", match the
        // arguments Level 1.
        var shown = nodes.SelectMany(static n => n.GetComponentsInChildren<Text>())
            .Where(static t => t.VisibleAlpha > 0f && t.Value.Length > 0)
            .Select(static t => Spaces().Replace(t.Value, " ").Trim())
            .ToList();
        // The whole text must match, case included: "Level 1" does not match "Level 10".
        if (!shown.Contains(Text, StringComparer.Ordinal))
        {
            // Listing what was found lets the failure message show the difference.
            var there = shown.Count == 0 ? "no text" : string.Join(", ", shown.Select(static s => $"'{s}'"));
            throw new ScriptExpectationException($"expect-text {Name}: '{Text}' is not shown; {Name} shows {there}");
        }
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
