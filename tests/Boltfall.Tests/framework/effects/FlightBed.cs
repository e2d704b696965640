using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using Norvale_Plugins;

namespace Boltfall.Tests.framework.effects;

/// <summary>
/// A headless run at 60 frames a second with a HUD scene of its own (two counters, "Gold" at the top right and "Heart"
/// at the top left), which a test may unload, and a 64-pixel icon to throw.
/// </summary>
internal sealed class FlightBed
{
    public const string HudScene = "Hud";

    public FlightBed()
    {
        GameStatics.BeginRun();
        GameRandom.Seed(7);
        Host = new HeadlessHost(Log.Logger);
        GameServices.Attach(new RunServices { Log = Log.Logger, Loop = Host.Loop });
        Host.Loop.Scenes.Register(new HudDefinition(this));
        Hud = Host.Await(() => Host.Loop.Scenes.LoadAsync(HudScene));
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; } = new();

    public Scene Hud { get; }

    public Image Gold { get; private set; } = null!;

    public Image Heart { get; private set; } = null!;

    public Sprite Icon { get; } = Sprite.FromTexture(new Texture("icon", 64, 64, new byte[64 * 64 * 4]));

    public GameEffector Effector { get; } = new();

    /// <summary>Icons of the throw pool now flying (handed out and not yet back).</summary>
    public IEnumerable<Node> Flying => Provider_Pool.Instance.Node.FindChild(GameEffector.PoolName + "_Pool")?.Children.Where(static c => c.ActiveSelf) ?? [];

    public void Seconds(double seconds) => Host.RunFrames((int)Math.Round(seconds * 60));

    /// <summary>Throws <paramref name="count"/> icons from the frame's middle to the gold counter.</summary>
    public void Throw(int count, Action? complete, Image? target = null, bool straight = false, Action<int>? landed = null, float speed = 20f) =>
        Effector.Throw(Icon, Vector3.Zero, (target ?? Gold).Transform, count, 0.7f, speed, complete, straight, landed);

    public void UnloadHud() => Host.Await(() => Host.Loop.Scenes.UnloadAsync(Hud));

    private sealed class HudDefinition(FlightBed bed) : SceneDefinition
    {
        public override string Name => HudScene;

        protected override void Build(Scene scene)
        {
            var canvas = Ui.Root(scene, "HUD").Node;
            bed.Gold = Ui.Panel(canvas, "Gold").Anchor(Vector2.One).Size(100f, 100f).Position(-100f, -100f).Image(null, Color.White).Get<Image>();
            bed.Heart = Ui.Panel(canvas, "Heart").Anchor(new Vector2(0f, 1f)).Size(100f, 100f).Position(100f, -100f).Image(null, Color.White).Get<Image>();
        }
    }
}
