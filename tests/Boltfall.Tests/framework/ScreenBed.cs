using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Boltfall.Scenes.Screens;
using Norvale_UI;

namespace Boltfall.Tests.framework;

/// <summary>A scene with a root canvas, a screen manager and whatever screens a test adds, at 60 frames a second.</summary>
internal sealed class ScreenBed
{
    private readonly Node _canvas;

    public ScreenBed(Serilog.ILogger? log = null)
    {
        GameStatics.BeginRun();
        Host = new HeadlessHost(log);
        Scene = Host.Loop.Scenes.Persistent;
        _canvas = Ui.Root(Scene, "Canvas").Node;
    }

    public HeadlessHost Host { get; }

    public Node Canvas => _canvas;

    public Scene Scene { get; }

    public UI_Controller Controller { get; private set; } = null!;

    /// <summary>Adds an inactive screen; call <see cref="Start"/> once all are added.</summary>
    public T Add<T>(UI_Base.TweenType tween = UI_Base.TweenType.None, bool dim = false, int order = 0) where T : UI_Base, new() =>
        ScreenParts.Screen<T>(_canvas, tween, dim, order);

    public void Start()
    {
        Controller = _canvas.CreateChild("UI Controller", ui: true).AddComponent<UI_Controller>();
        Host.RunFrames(1);
    }

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds * 60));
}

internal sealed class UIGameClear : UI_Base
{
    public int OpenCompletes { get; private set; }

    public override void OnOpenComplete() => OpenCompletes++;
}

internal sealed class UIStore : UI_Base
{
    public override void OnOpenComplete() { }
}

internal sealed class UINewItem : UI_Base
{
    public override void OnOpenComplete() { }
}
