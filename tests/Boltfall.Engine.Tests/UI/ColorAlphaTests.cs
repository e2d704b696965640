/*
 * Checks that WithAlpha rescales the channels of a premultiplied colour together, limits alpha to
 * 1 and leaves a clear colour clear.
 */
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class ColorAlphaTests
{
    [Theory]
    [InlineData(1f, 200, 100, 50, 255)]
    [InlineData(0.5f, 100, 50, 25, 127)]
    [InlineData(0f, 0, 0, 0, 0)]
    [InlineData(3f, 200, 100, 50, 255)]
    public void A_premultiplied_colour_takes_another_alpha_and_keeps_its_hue(float alpha, int r, int g, int b, int a)
    {
        // Halving gives (100, 50, 25, 127), so alpha 1 has to scale up to reach 200.
        var half = new Color(200, 100, 50) * 0.5f;

        Assert.Equal(new Color(r, g, b, a), half.WithAlpha(alpha));
    }

    [Fact]
    public void A_clear_colour_stays_clear()
    {
        Assert.Equal(Color.Transparent, Color.Transparent.WithAlpha(1f));
    }
}
