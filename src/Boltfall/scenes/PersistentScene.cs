using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes;

/// <summary>
/// The scene that lives for the whole run: the scene parts with the main camera, the start-up sequence, the game
/// state, the save holder, the string table, the date schedulers, the tick hub and the overlay with the scene transition.
/// </summary>
public sealed class PersistentScene(ShellArt art, Func<StringTable> strings) : SceneDefinition
{
    public const string SceneName = "Persistent";

    /// <summary>Drawn over every screen of every scene.</summary>
    public const int OverlaySortOrder = 10_000;

    public override string Name => SceneName;

    protected override void Build(Scene scene)
    {
        var parts = scene.CreateNode("Scene Parts");
        var camera = parts.CreateChild("Main Camera");
        camera.AddComponent(new Camera { OrthographicSize = PersistentParts.CameraSize, BackgroundColor = new Color(0xF6, 0xEC, 0xDD) });
        camera.AddComponent<CameraController>();
        parts.AddComponent<RequiredGameParts>();
        scene.CreateNode("GameStateSystem").AddComponent<GameStateSystem>();
        scene.CreateNode("Data").AddComponent(new Data(static () => new HeartSystem()));
        scene.CreateNode("StringTable").AddComponent(strings());
        scene.CreateNode("DateTimeController").AddComponent<DateTimeController>();
        scene.CreateNode("PersistentUpdater").AddComponent<PersistentUpdater>();
        scene.CreateNode("SystemSequence").AddComponent<SystemSequence>();
        var overlay = Ui.Root(scene, "ControlUI", OverlaySortOrder).Node;
        var transition = Ui.Panel(overlay, "Transition").Anchor(new Vector2(0.5f, 0.5f)).Size(280f, 280f)
            .Image(art.Transition, Color.White).Node;
        overlay.AddComponent(new ControlUI { _imgTransition = transition.GetComponent<Image>() });
        AppOpenAds.Activate();
    }
}
