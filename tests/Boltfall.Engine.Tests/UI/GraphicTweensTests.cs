/*
 * Checks fades on an image's premultiplied colour: hue, exact return, lifetime and fading in a
 * given hue. The tweens advance only as the host runs frames of an eighth of a second, so a frame
 * count stands for an exact time: eight frames are one second.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class GraphicTweensTests
{
    private readonly HeadlessHost _host = new(fixedDelta: 0.125f);

    private Image Image(Color color) =>
        Ui.Panel(Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node, "image").Image(null, color).Get<Image>();

    [Fact]
    public void A_fade_scales_the_premultiplied_colour_keeping_its_hue()
    {
        var image = Image(new Color(200, 100, 40, 255));
        image.FadeTo(0.5f, 1f).SetEase(Ease.Linear);
        _host.RunFrames(8);

        var color = image.Color;
        Assert.InRange(color.A, 126, 129);
        // Channels are whole bytes and round on the way, so the ratios 200:100 and 200:40 are
        // compared to one decimal.
        Assert.Equal((2.0, 5.0), (Math.Round(color.R / (double)color.G, 1), Math.Round(color.R / (double)color.B, 1)));
    }

    [Fact]
    public void An_endless_fade_back_and_forth_comes_back_to_its_exact_colour_every_cycle()
    {
        var start = new Color(201, 97, 13, 255);
        var image = Image(start);
        image.FadeTo(0.6f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        _host.RunFrames(400); // a hundred cycles, fifty back at the start

        // Exact equality catches drift: rounding errors carried from one cycle into the next would
        // add up here.
        Assert.Equal(start, image.Color);
    }

    [Fact]
    public void A_fade_dies_with_its_node()
    {
        var image = Image(Color.White);
        var fade = image.FadeTo(0f, 1f);
        image.Node.Destroy();
        _host.RunFrames(2);
        Assert.False(fade.IsActive);
    }

    [Fact]
    public void A_fade_in_a_given_hue_brings_a_clear_graphic_up_in_that_colour()
    {
        var image = Image(Color.Transparent);
        var hue = new Color(255, 128, 0);

        // A clear image has all channels at 0 and no hue to scale, so the colour has to be passed
        // in.
        image.FadeTo(hue, 1f, 1f).SetEase(Ease.Linear);
        _host.RunFrames(4);
        Assert.InRange(image.Color.A, 126, 129);
        Assert.Equal(2.0, Math.Round(image.Color.R / (double)image.Color.G, 1));
        _host.RunFrames(4);

        Assert.Equal(hue, image.Color);
    }

    [Fact]
    public void A_fade_out_in_a_given_hue_starts_from_the_alpha_the_graphic_has()
    {
        var image = Image(Color.White * 0.5f);

        image.FadeTo(Color.White, 0f, 1f).SetEase(Ease.Linear);
        _host.RunFrames(4);

        // The fade starts at alpha 127, so halfway to 0 is about 63. Starting from the hue's full
        // alpha would give about 127.
        Assert.InRange(image.Color.A, 62, 65);
        Assert.Equal(image.Color.A, image.Color.R);
    }
}
