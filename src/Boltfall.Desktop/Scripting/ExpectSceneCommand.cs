/*
 * Checks which game scene is active. Parse accepts the exact names Lobby and Gameplay, and Apply
 * looks that type up in SceneControllerSO's loaded scenes and compares the entry with the engine
 * loop's active scene.
 */
using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>Holds when the scene of that type is the active one; fails naming the scene that is instead.</summary>
internal sealed class ExpectSceneCommand(GameSceneSO.GameSceneType scene) : ScriptCommand
{
    public GameSceneSO.GameSceneType Scene { get; } = scene;

    public static ExpectSceneCommand Parse(IReadOnlyList<string> arguments) =>
        arguments.Count == 1 && arguments[0] is nameof(GameSceneSO.GameSceneType.Lobby) or nameof(GameSceneSO.GameSceneType.Gameplay)
            ? new ExpectSceneCommand(Enum.Parse<GameSceneSO.GameSceneType>(arguments[0]))
            : throw new FormatException($"expect-scene takes Lobby or Gameplay, got '{string.Join(' ', arguments)}'");

    public override void Apply(EngineLoop loop)
    {
        var active = loop.Scenes.ActiveScene;
        var scenes = SceneControllerSO.Instance?.LoadedScenes;
        // Each missing piece counts as a failed expectation: no active scene, no controller
        // instance, or no loaded scene of this type.
        if (active is null || scenes is null || !scenes.TryGetValue(Scene, out var expected) || expected != active)
        {
            throw new ScriptExpectationException($"expected scene {Scene}, but {active?.Name ?? "no scene"} is showing");
        }
    }
}
