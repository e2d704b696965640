/*
 * Tests the endless shine on one image whose colour, scale and rotation are set away from their
 * defaults. Tests start it through GameEffector or the Shine component, run frames, then stop or
 * hide it. AssertUnshone is the common end point: the three values must equal those the
 * constructor set.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_Plugins;
using Norvale_UI;

namespace Boltfall.Tests.framework.effects;

/// <summary>The endless shine: it turns, pulses and fades an image, and puts back exactly what it found.</summary>
public sealed class ShineTests
{
    /// <summary>
    /// Half strength puts alpha near 127, so the rise to 255 when the shine starts is visible.
    /// </summary>
    private static readonly Color Start = new Color(255, 180, 40) * 0.5f;

    private readonly HeadlessHost _host;
    private readonly Image _image;

    public ShineTests()
    {
        GameStatics.BeginRun();
        _host = new HeadlessHost();
        var canvas = Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node;
        _image = Ui.Panel(canvas, "Star").Size(100f, 100f).Image(null, Start).Get<Image>();
        // With a scale of 2 and a rotation of 30, a stop that merely reset them to 1 and 0 would
        // fail.
        _image.Transform.LocalScale = new Vector3(2f);
        _image.Transform.Rotation = 30f;
    }

    [Fact]
    public void A_shine_turns_pulses_and_fades_the_image_and_stopping_it_puts_everything_back()
    {
        GameEffector.ShineEffect(_image);
        Assert.Equal(255, _image.Color.A);
        Assert.Equal(0f, _image.Transform.Rotation);
        // Each starts at the far end of its range, so the first sample replaces it.
        var (lowest, largest) = (255, 0f);
        for (var i = 0; i < 270; i++)
        {
            _host.RunFrames(1);
            (lowest, largest) = (Math.Min(lowest, _image.Color.A), Math.Max(largest, _image.Transform.LocalScale.X));
        }
        Assert.InRange(lowest, 150, 156);
        // The pulse multiplies the image's own scale: 2 × 1.2 gives the upper limit of 2.4.
        Assert.InRange(largest, 2.38f, 2.4f);
        Assert.True(_image.Transform.Rotation > 360f, "the turn does not go on past a full turn");

        GameEffector.StopShineEffect(_image);
        AssertUnshone();
        // Further frames show that no leftover animation still writes to the image after the stop.
        _host.RunFrames(30);
        AssertUnshone();
    }

    [Fact]
    public void Starting_a_shine_again_keeps_the_look_from_before_the_first()
    {
        GameEffector.ShineEffect(_image);
        _host.RunFrames(20);
        // The image is mid-shine here, so saving its look again would make the stop restore a
        // half-turned, faded one.
        GameEffector.ShineEffect(_image);
        _host.RunFrames(20);

        GameEffector.StopShineEffect(_image);
        AssertUnshone();
    }

    [Fact]
    public void A_shine_component_shines_while_shown_and_leaves_its_image_as_it_was_when_hidden()
    {
        _image.Node.AddComponent<Shine>();
        _host.RunFrames(20);
        Assert.NotEqual(Start, _image.Color);

        _image.Node.SetActive(false);
        AssertUnshone();
    }

    [Fact]
    public void Stopping_an_image_that_does_not_shine_changes_nothing()
    {
        GameEffector.StopShineEffect(_image);
        AssertUnshone();
    }

    private void AssertUnshone()
    {
        Assert.Equal(Start, _image.Color);
        Assert.Equal(new Vector3(2f), _image.Transform.LocalScale);
        Assert.Equal(30f, _image.Transform.Rotation);
    }
}
