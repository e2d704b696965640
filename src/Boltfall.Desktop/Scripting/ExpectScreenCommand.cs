/*
 * Checks which screen is on top, or that none is. Parse maps the argument to a UIType, with null
 * standing for no screen, and Apply compares names as text.
 */
using Boltfall.Engine.Core;
using Norvale_UI;

namespace Boltfall.Desktop.Scripting;

/// <summary>Holds when the topmost open screen is of that type, or when no screen is open for <c>None</c>.</summary>
internal sealed class ExpectScreenCommand(UIType? screen) : ScriptCommand
{
    public const string NoScreen = "None";

    public UIType? Screen { get; } = screen;

    public static ExpectScreenCommand Parse(IReadOnlyList<string> arguments)
    {
        if (arguments is [NoScreen])
        {
            return new ExpectScreenCommand(null);
        }
        // Matching against the declared names first keeps out numeric strings, which Enum.Parse
        // would accept.
        if (arguments is [var name] && Enum.GetNames<UIType>().Contains(name, StringComparer.Ordinal))
        {
            return new ExpectScreenCommand(Enum.Parse<UIType>(name));
        }
        throw new FormatException($"expect-screen takes a screen type or {NoScreen}, got '{string.Join(' ', arguments)}'");
    }

    public override void Apply(EngineLoop loop)
    {
        // The screen's class name is compared with the enum member's name, so the two must stay
        // spelled alike.
        var top = ScriptTargets.TopScreen(loop)?.GetType().Name ?? NoScreen;
        var expected = Screen?.ToString() ?? NoScreen;
        if (top != expected)
        {
            throw new ScriptExpectationException($"expect-screen {expected}: the top screen is {top}");
        }
    }
}
