/*
 * Supplies the condition and the failure text for a wait on the top screen, while ScriptWait does
 * the failing.
 */
using Boltfall.Engine.Core;
using Norvale_UI;

namespace Boltfall.Desktop.Scripting;

/// <summary>Waits until the topmost open screen is of that type, as <c>expect-screen</c> would find it.</summary>
internal sealed class WaitScreenCommand(UIType screen) : ScriptWait
{
    public UIType Screen { get; } = screen;

    /// <summary>
    /// Names are matched first because Enum.Parse alone would also accept a number such as "3".
    /// </summary>
    public static WaitScreenCommand Parse(IReadOnlyList<string> arguments) =>
        arguments is [var name] && Enum.GetNames<UIType>().Contains(name, StringComparer.Ordinal)
            ? new WaitScreenCommand(Enum.Parse<UIType>(name))
            : throw new FormatException($"wait-screen takes a screen type, got '{string.Join(' ', arguments)}'");

    /// <summary>
    /// Compares class name with enum member name, so the two must stay identical; no open screen
    /// gives null, which does not match.
    /// </summary>
    public override bool Holds(EngineLoop loop) => ScriptTargets.TopScreen(loop)?.GetType().Name == Screen.ToString();

    protected override string Instead(EngineLoop loop) =>
        $"wait-screen {Screen}: the top screen is {ScriptTargets.TopScreen(loop)?.GetType().Name ?? ExpectScreenCommand.NoScreen}";
}
