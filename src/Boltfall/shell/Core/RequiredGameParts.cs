using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;

/// <summary>Holds the main camera, the global light and the UI event system of the persistent scene.</summary>
public sealed class RequiredGameParts : Component, IGamePartsProvider
{
    public static IGamePartsProvider? GetGamePartsProvider => GameStatics.Slot<Parts>().Instance;

    public static Camera? MainCamera => GameStatics.Slot<Parts>().MainCamera;

    public static Light2D? GlobalLight => GameStatics.Slot<Parts>().GlobalLight;

    public static EventSystem? EventSystem => GameStatics.Slot<Parts>().EventSystem;

    Camera? IGamePartsProvider.MainCamera => MainCamera;

    Light2D? IGamePartsProvider.GlobalLight => GlobalLight;

    EventSystem? IGamePartsProvider.EventSystem => EventSystem;

    protected override void OnCreate() => GameStatics.Slot<Parts>().Instance = this;

    /// <summary>Takes the first camera and light on this object or its active children, and the loop's event system.</summary>
    public static void Initialize()
    {
        var parts = GameStatics.Slot<Parts>();
        if (parts.Instance is not { } instance)
        {
            return;
        }
        parts.MainCamera = instance.Node.GetComponentInChildren<Camera>();
        parts.GlobalLight = instance.Node.GetComponentInChildren<Light2D>();
        parts.EventSystem = instance.Loop.EventSystem;
    }

    private sealed class Parts
    {
        public RequiredGameParts? Instance;
        public Camera? MainCamera;
        public Light2D? GlobalLight;
        public EventSystem? EventSystem;
    }
}
