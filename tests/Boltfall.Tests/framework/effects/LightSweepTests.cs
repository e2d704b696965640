/*
 * Tests the light sweep at two levels. Sweep builds a button with the effect's components on a
 * persistent canvas and runs one frame, after which tests read the live material, the settings or
 * the images. Band goes on from there with a material set by hand, and its tests call the shader
 * directly, with Recorder catching the vertices. All of them share the host, log and canvas that
 * the constructor makes afresh for each test.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Boltfall.Testing;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using Serilog.Events;

namespace Boltfall.Tests.framework.effects;

/// <summary>The light sweep: its cycle on game time, where it takes its rect from, its images, and the band its shader draws.</summary>
public sealed class LightSweepTests
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host;
    private readonly Node _canvas;

    public LightSweepTests()
    {
        GameStatics.BeginRun();
        // A frame lasts 0.05 s, so 20 frames make a second; the frame counts in the cycle test
        // rest on that.
        _host = new HeadlessHost(_log.Logger, fixedDelta: 0.05f);
        GameServices.Attach(new RunServices { Log = _log.Logger, Loop = _host.Loop });
        _canvas = Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node;
    }

    /// <summary>A 300×100 button at the canvas's (100, 200) with a child image, swept by an effect on it.</summary>
    private (Node Button, LightingEffector Settings, LightingEffectView View) Sweep(float angle = 0f, bool childApply = true, bool view = true)
    {
        // The panel is placed by its centre: 100 ± 150 and 200 ± 50 give x from -50 to 250 and y
        // from 150 to 250, the edges the tests calculate with.
        var button = Ui.Panel(_canvas, "button").Size(300f, 100f).Position(100f, 200f).Image(null, Color.White).Node;
        Ui.Panel(button, "label").Size(100f, 40f).Image(null, Color.White);
        var settings = button.AddComponent(new LightingEffector { Angle = angle, UseChildApply = childApply });
        var shown = view ? button.AddComponent(new LightingEffectView()) : null!;
        // The scope is added after the components it looks for, and a frame runs before the test
        // uses them.
        button.AddComponent(new LightingEffectLifetimeScope());
        _host.RunFrames(1);
        return (button, settings, shown);
    }

    [Fact]
    public void At_speed_1_with_a_cooldown_of_2_a_sweep_takes_3_seconds_and_holds_its_last_progress_for_2()
    {
        var (_, _, view) = Sweep();
        var material = view.SharedMaterial!;
        var progress = new List<float>();
        for (var i = 0; i < 120; i++) // 6 s at 0.05 s a frame
        {
            _host.RunFrames(1);
            progress.Add(material.GetFloat(LightingEffectShaderPropertiesExtension.Progress));
        }

        // The search starts at index 1 because progress also begins near -1, so the first sample
        // could pass for a restart.
        var restart = progress.FindIndex(1, static p => p < -0.9f);
        // IndexOf gives the first sample at the highest value, where the hold begins. Rising from
        // -1 to 2 at 1 a second takes 3 s, or 60 frames.
        var peak = progress.IndexOf(progress.Max());
        Assert.InRange(peak, 58, 61); // past 2 at about 3 s
        // The 2 s pause is 40 frames; comparing 38 leaves room for a frame's rounding at the ends.
        Assert.All(progress.GetRange(peak, 38), p => Assert.Equal(progress[peak], p));
        Assert.InRange(restart, 98, 102); // about 5 s: 3 of sweep, 2 of pause
    }

    /// <summary>
    /// The canvas counts from its centre with y up, the screen points from the top left with y
    /// down. The left edge is -50 + 540 = 490, the bottom edge 960 - 150 = 810 and the top edge 960
    /// - 250 = 710.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f - 150f + 540f, 960f - (200f - 50f))]
    [InlineData(-10f, 100f - 150f + 540f, 960f - (200f + 50f))]
    public void The_reference_corner_is_the_bottom_left_one_or_for_a_backward_slant_the_top_left_one_in_screen_points(float angle, float x, float y)
    {
        var (_, settings, view) = Sweep(angle);

        Assert.Equal(new Vector2(x, y), settings.ParentPosition);
        Assert.Equal(new Vector2(300f, 100f), settings.ParentSize);
        Assert.Equal(1f, view.SharedMaterial!.GetFloat(LightingEffectShaderPropertiesExtension.UseScreenCoordinates));
    }

    [Fact]
    public void A_moved_object_gets_its_new_place_in_the_same_frame_and_a_still_one_only_the_comparison()
    {
        var (button, settings, _) = Sweep();
        // A fresh data object already holds the current place, so its first check finds no change.
        var data = new LightingEffectData(settings);
        Assert.False(data.CheckAndUpdateTransform());

        button.Transform.Position += new Vector3(40f, 0f, 0f);
        Assert.True(data.CheckAndUpdateTransform());
        Assert.Equal(40f + 100f - 150f + 540f, settings.ParentPosition.X);
        // The check before this one stored the new place, so asking again without a move returns
        // false.
        Assert.False(data.CheckAndUpdateTransform());

        // Turning the button counts as a change too, even with its position left alone.
        button.Transform.Rotation = 1f;
        Assert.True(data.CheckAndUpdateTransform());
    }

    /// <summary>
    /// With children included the material sits on two images, the button's and its label's;
    /// otherwise on the button's alone.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void The_view_puts_its_material_on_its_images_while_it_plays_and_takes_it_off_while_hidden(bool childApply, int swept)
    {
        var (button, _, view) = Sweep(childApply: childApply);
        var images = button.GetComponentsInChildren<Image>();
        Assert.True(view.IsPlaying);
        Assert.Equal(swept, images.Count(i => i.Material == view.SharedMaterial));

        button.SetActive(false);
        // No frame runs between hiding and this check, so the material must come off within
        // SetActive itself.
        Assert.All(images, static i => Assert.Null(i.Material));
        button.SetActive(true);
        Assert.Equal(swept, images.Count(i => i.Material == view.SharedMaterial));
    }

    [Fact]
    public void An_effect_without_a_view_has_no_per_frame_work_and_says_so()
    {
        var (_, settings, _) = Sweep(view: false);
        Assert.Contains("LightingEffectView is not found.", _log.Messages(LogEventLevel.Error));
        Assert.NotNull(settings);
    }

    [Fact]
    public void A_scope_without_settings_registers_nothing_and_says_so()
    {
        _canvas.CreateChild("bare", ui: true).AddComponent(new LightingEffectLifetimeScope());
        _host.RunFrames(1);
        Assert.Contains("LightingEffector is not found.", _log.Messages(LogEventLevel.Error));
    }

    /// <summary>
    /// The band is 0.2 wide around the progress: at -0.2 it covers -0.3 to -0.1 and at 1.2 it
    /// covers 1.1 to 1.3, both outside the rect's 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1.2f, 0)]
    public void The_shader_draws_a_band_only_while_the_progress_is_across_the_rect(float progress, int draws)
    {
        var (context, material, image) = Band(progress, angle: 0f);
        LightingEffectUnlit.Shader.DrawOver(context, material, image, 1f);
        Assert.Equal(draws, context.Draws.Count);
    }

    [Fact]
    public void An_upright_band_stands_at_the_progress_across_the_rect_its_middle_lit_and_its_edges_clear()
    {
        var (context, material, image) = Band(0.5f, angle: 0f);
        LightingEffectUnlit.Shader.DrawOver(context, material, image, 1f);

        // The mesh is two rows of three vertices. Its middle is at -50 + 0.5 × 300 = 100, and half
        // the band, 0.1 × 300 = 30, lies on either side.
        var band = Assert.Single(context.Draws);
        // The rect runs from x -50 to 250 and y 150 to 250 in the canvas; the band is 0.2 of it wide.
        Assert.Equal([70f, 100f, 130f, 70f, 100f, 130f], band.Select(static v => v.Position.X));
        Assert.Equal([150f, 150f, 150f, 250f, 250f, 250f], band.Select(static v => v.Position.Y));
        Assert.Equal(0, band[1].Color.A); // added light
        Assert.True(band[1].Color.R > 100);
        Assert.Equal(Color.Transparent, band[0].Color);
    }

    /// <summary>
    /// Sets the progress by hand so that it does not depend on the clock; the corner and size still
    /// come from the settings Sweep filled in.
    /// </summary>
    private (Recorder Context, ImageMaterial Material, Image Image) Band(float progress, float angle)
    {
        var (button, settings, _) = Sweep(angle);
        var material = new ImageMaterial(LightingEffectUnlit.Shader);
        material.SetScreenCoordinates(true);
        material.SetLightingEffectProperties(Color.White, 0.2f, 1f, angle, settings.ParentPosition, settings.ParentSize);
        material.SetProgress(progress);
        return (new Recorder(), material, button.GetComponent<Image>()!);
    }

    private sealed class Recorder : IClippedDrawContext
    {
        public List<MeshVertex[]> Draws { get; } = [];

        /// <summary>
        /// A span cannot be kept past the call, so the vertices are copied into an array before
        /// they are stored.
        /// </summary>
        public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world) =>
            Draws.Add(vertices.ToArray());
    }
}
