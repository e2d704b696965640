/*
 * Checks that fading a sprite changes only its alpha and that the fade ends with the sprite's
 * node, by stepping a headless loop and reading the colour back.
 */
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Tweens;

public class SpriteTweensTests
{
    private readonly TweenBed _bed = new();

    [Theory]
    [InlineData(255, 0f, 128, 0)]
    [InlineData(0, 1f, 128, 255)]
    public void A_fade_moves_the_alpha_alone_and_keeps_the_colour(int startAlpha, float endAlpha, int halfAlpha, int end)
    {
        var sprite = _bed.Node().AddComponent(new SpriteRenderer { Color = new Color(255, 120, 40, startAlpha) });

        sprite.FadeTo(endAlpha, 1f).SetEase(Ease.Linear);
        _bed.Frames(4); // half a second

        Assert.Equal((255, 120, 40), (sprite.Color.R, sprite.Color.G, sprite.Color.B));
        // Alpha is stored as a byte, so half of 255 cannot be met exactly and a margin of 2 is
        // allowed.
        Assert.InRange(sprite.Color.A, halfAlpha - 2, halfAlpha + 2);
        // Nine frames in all, one past the end at frame 8.
        _bed.Frames(5);
        Assert.Equal(new Color(255, 120, 40, end), sprite.Color);
    }

    [Fact]
    public void A_fade_dies_with_its_node()
    {
        var sprite = _bed.Node().AddComponent(new SpriteRenderer());
        var fade = sprite.FadeTo(0f, 1f);

        sprite.Node.Destroy();
        _bed.Frames(2);

        Assert.False(fade.IsActive);
    }
}
