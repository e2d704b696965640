/*
 * Plays a particle burst on a UI panel and looks at what the canvas draws while the burst lives
 * and after it has ended. The host has to run a frame between Play and the first draw, and the
 * same recording context serves both draws, so its calls are cleared in between.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class ParticleGraphicTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_played_burst_is_drawn_around_the_rect_centre_faded_by_the_groups_and_gone_after_its_life()
    {
        var root = Ui.Root(_host.Loop.Scenes.Persistent, "UI");
        var screen = Ui.Panel(root.Node, "screen").Stretch().Group(0.5f);
        var effect = Ui.Panel(screen.Node, "effect").Size(100f, 100f).Position(200f, -300f).Node.AddComponent(new ParticleGraphic());
        effect.Emitter.BurstCount = 3;
        effect.Emitter.Lifetime = 0.5f;
        // With no speed the particles stay where they start, so the mean of their vertices is the
        // centre of the burst.
        effect.Emitter.StartSpeed = 0f;
        effect.Emitter.StartSize = 10f;
        effect.Emitter.EndSize = 10f;
        effect.Play();
        _host.RunFrames(1);

        var context = new RecordingDrawContext();
        root.Get<Canvas>().DrawOverlay(context);
        var call = Assert.Single(context.Calls);
        // Three particles of four corners each.
        Assert.Equal(12, call.Vertices.Length);
        // The group's 0.5 takes full alpha 255 to about 127.5, hence the tolerance of 1.
        Assert.All(call.Vertices, v => Assert.Equal(128, v.Color.A, 1f));
        var centre = Vector2.Transform(call.Vertices.Aggregate(Vector2.Zero, (sum, v) => sum + v.Position) / 12f, call.World);
        Assert.True(Vector2.Distance(new Vector2(200f, -300f), centre) < 1e-3f, $"the burst sits at {centre}");
        Assert.True(effect.IsPlaying);

        _host.RunFrames(70);
        Assert.False(effect.IsPlaying);
        context.Calls.Clear();
        root.Get<Canvas>().DrawOverlay(context);
        Assert.Empty(context.Calls);
    }
}
