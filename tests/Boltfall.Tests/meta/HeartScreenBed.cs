using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Norvale_UI;
using TestStore = Boltfall.Tests.framework.UIStore;

namespace Boltfall.Tests.meta;

/// <summary>
/// The heart screens built as the lobby builds them (without pictures) over a running heart service, with the
/// message box and, unless left out, a store screen; the service is ticked every frame as the game ticks it.
/// </summary>
internal sealed class HeartScreenBed : IDisposable
{
    public HeartScreenBed(short hearts, long gold, bool withStore = true, int? rowIcons = null, TimeSpan? clockAge = null)
    {
        HeartBed.Player.Heart.Value = hearts;
        HeartBed.Player.Gold.Value = gold;
        if (clockAge is { } age)
        {
            Hearts.ClockStartedAgo(age);
        }
        Data.Common!.LastExitTime = HeartBed.Stamp(Hearts.Now);
        Hearts.Start();
        var scene = Host.Loop.Scenes.Persistent;
        scene.CreateNode("Heart Ticker").AddComponent<HeartTicker>();
        Canvas = Ui.Root(scene, "Canvas").Node;
        MessageModalScreen.Build(Canvas, ScreenArt.None);
        Charge = HeartChargeScreen.Build(Canvas, ScreenArt.None, HeartScreenArt.None, rowIcons ?? Hearts.MaxHearts);
        Gift = HeartRefilOnceScreen.Build(Canvas, ScreenArt.None, HeartScreenArt.None);
        if (withStore)
        {
            ScreenParts.Screen<TestStore>(Canvas, UI_Base.TweenType.None, dim: false);
        }
        Screens = Canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
        Host.RunFrames(1);
    }

    public HeartBed Hearts { get; } = new();

    public HeadlessHost Host => Hearts.Save.Host;

    public Node Canvas { get; }

    public UIHeartCharge Charge { get; }

    public UIHeartRefilOnce Gift { get; }

    public UI_Controller Screens { get; }

    /// <summary>The type of the screen on top, or null.</summary>
    public UIType? Top => Screens.OrderViewList.Count > 0 ? Screens.GetUIType(Screens.OrderViewList[^1]) : null;

    /// <summary>Opens a screen and waits for its opening motion to end.</summary>
    public void Open(UIType type)
    {
        Screens.Open(type);
        Seconds(1);
    }

    /// <summary>Taps the shown node of that name on the top screen, or anywhere when none is open, and lets the tap land.</summary>
    public void Tap(string name)
    {
        var root = Screens.OrderViewList.Count > 0 ? Screens.OrderViewList[^1].Node : Canvas;
        Host.PressOn(Named(root, name) ?? throw new InvalidOperationException($"No shown node '{name}' under {root.Name}."));
        Host.RunFrames(2);
    }

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds * 60));

    public static Node? Named(Node root, string name)
    {
        if (root.Name == name && root.ActiveInHierarchy)
        {
            return root;
        }
        foreach (var child in root.Children)
        {
            if (Named(child, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void Dispose() => Hearts.Dispose();

    private sealed class HeartTicker : Component
    {
        protected internal override void OnUpdate() => HeartSystem.Instance?.OnUpdate(Time.DeltaTime);
    }
}
