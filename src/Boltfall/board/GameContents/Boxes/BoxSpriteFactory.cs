using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

/// <summary>Gives a box its look by colour: the neutral box pictures tinted, the front a little lighter.</summary>
public static class BoxSpriteFactory
{
    public static void SetupBoxSprite(CommonType type, SpriteRenderer? back, SpriteRenderer? front, SpriteRenderer? top)
    {
        var color = BoardArt.ColorOf(type);
        if (back is not null)
        {
            back.Color = color;
        }
        if (front is not null)
        {
            front.Color = Color.Lerp(color, Color.White, 0.18f);
        }
        if (top is not null)
        {
            top.Color = color;
        }
    }
}
