/*
 * Boots the level scene in two steps: on start it instantiates the updater and controller
 * templates under itself, then a frame later raises the load-complete callback. GameController
 * subscribes to that callback to build the first board. The live instance and the callback share
 * one static slot, so other classes reach them without a reference.
 */
using System.Diagnostics.CodeAnalysis;
using Boltfall.Engine.Core;
using Boltfall.Engine.Tasks;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>The level scene's root: makes the level's tick hub and then its controller, and says when both stand.</summary>
public sealed class GameProcess : Component
{
    private bool _started;

    /// <summary>The parent of every board.</summary>
    public Transform? GameRoot { get; set; }

    [AllowNull]
    public static Action OnGameLoadProcessComplete
    {
        get => Current.OnGameLoadProcessComplete;
        // Removing the last handler with -= yields null; the empty action replaces it, so Begin
        // can invoke without a check.
        set => Current.OnGameLoadProcessComplete = value ?? (() => { });
    }

    /// <summary>The live process root.</summary>
    public static GameProcess? RequestProcess => Current.Instance is { Node.IsDestroyed: false } live ? live : null;

    private static Slot Current => GameStatics.Slot<Slot>();

    public void CreateGameSystems()
    {
        var assets = AddressableSystem.Instance.GetAssetProvider();
        assets.Instantiate(AddrKey.Object_GGameUpdater_Template, Transform);
        assets.Instantiate(AddrKey.Object_GGameController_Template, Transform);
    }

    protected override void OnCreate() => Current.Instance = this;

    protected override void OnStart()
    {
        if (!_started)
        {
            _started = true;
            Begin().Forget(Log);
        }
    }

    private async Task Begin()
    {
        CreateGameSystems();
        // The controller subscribes in its OnEnable; a raise before that would go unheard and no
        // board would start.
        await Frames.Next();
        OnGameLoadProcessComplete();
    }

    private sealed class Slot
    {
        public GameProcess? Instance;
        public Action OnGameLoadProcessComplete = () => { };
    }
}
