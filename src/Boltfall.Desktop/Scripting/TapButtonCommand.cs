using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Norvale_UI;

namespace Boltfall.Desktop.Scripting;

/// <summary>
/// A press and release on the middle of the topmost shown node of that name, through the real pointer path. A button
/// that is off is pressed all the same, so the run shows it does nothing; the log says it was off.
/// </summary>
internal sealed class TapButtonCommand(string name) : ScriptCommand
{
    public string Name { get; } = name;

    public static TapButtonCommand Parse(IReadOnlyList<string> arguments) => arguments.Count == 1
        ? new TapButtonCommand(arguments[0])
        : throw new FormatException($"tap-button takes one NAME, got '{string.Join(' ', arguments)}'");

    public override void Apply(EngineLoop loop)
    {
        var target = ScriptTargets.Named(loop, Name).FirstOrDefault()
            ?? throw new ScriptExpectationException($"tap-button {Name}: no such button is shown (top screen: {ScriptTargets.TopScreen(loop)?.GetType().Name ?? "None"})");
        Press(loop, target, $"tap-button {Name}");
    }

    /// <summary>
    /// Queues a press and release on the middle of the node, which must be what takes taps there; a button that is
    /// off is pressed all the same and the log says so. <paramref name="line"/> names the command in both.
    /// </summary>
    public static void Press(EngineLoop loop, Node target, string line)
    {
        var point = HeadlessHost.ScreenPointOfRect(target.RectTransform);
        var hit = loop.EventSystem.Raycast(point);
        if (hit is null || !ScriptTargets.IsWithin(hit.Node, target))
        {
            throw new ScriptExpectationException($"{line}: {ScriptTargets.PathOf(target)} is covered by {(hit is null ? "nothing that takes taps" : ScriptTargets.PathOf(hit.Node))}");
        }
        if (IsOff(target))
        {
            loop.Log.Information("{Line:l}: the button is off; pressed all the same", line);
        }
        loop.Input.QueuePress(point);
        loop.Input.QueueRelease(point);
    }

    /// <summary>Off: its own button is switched off or not interactable, or its enabled look or press feedback says disabled.</summary>
    private static bool IsOff(Node node)
    {
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Button button when !button.IsInteractable:
                case Dropdown { Interactable: false }:
                case ButtonPress { IsEnable: false }:
                case Btn_State { IsEnable: false }:
                case AbstractFunc_Btn { IsLive: false }:
                    return true;
            }
        }
        return false;
    }
}
