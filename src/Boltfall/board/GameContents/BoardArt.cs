using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

/// <summary>
/// The board's pictures, loaded with the level's labels, and the colour table of <see cref="CommonType"/>. Screws,
/// boxes and slots are drawn in light neutral tones and tinted by their colour.
/// </summary>
public sealed class BoardArt(AssetCatalogue assets)
{
    private static readonly Color[] Colors =
    [
        new(0xF4, 0xF4, 0xF6), new(0x3A, 0x3A, 0x46), new(0xF2, 0x49, 0x4B), new(0xFF, 0x9A, 0x2E),
        new(0xFF, 0xD9, 0x3B), new(0x5C, 0xCB, 0x5F), new(0x3C, 0x8C, 0xF0), new(0x9B, 0x5C, 0xE6),
        new(0xFF, 0x78, 0xC4), new(0x6F, 0xD3, 0xFF), new(0x2E, 0xC4, 0xB6), new(0xA5, 0xAC, 0xB8),
    ];

    public Sprite ScrewHead => Get("art/screw.svg");

    public Sprite ScrewHeadStar => Get("art/screw_star.svg");

    public Sprite ScrewGloss => Get("art/screw_gloss.svg");

    public Sprite ScrewShaft => Get("art/screw_shaft.svg");

    public Sprite PlateHole => Get("art/hole.svg");

    public Sprite BoxBack => Get("art/box_back.svg");

    public Sprite BoxFront => Get("art/box_front.svg");

    public Sprite BoxLid => Get("art/box_lid.svg");

    public Sprite BoxHole => Get("art/box_hole.svg");

    public Sprite BoxHoleStar => Get("art/box_hole_star.svg");

    public Sprite BoxSeparator => Get("art/box_separator.svg");

    public Sprite StashTray => Get("art/stash_tray.svg");

    public Sprite StashSlot => Get("art/stash_slot.svg");

    /// <summary>A piece of rope, laid end to end along a rope's line.</summary>
    public Sprite RopeNode => Get("art/gimmicks/rope_node.svg");

    /// <summary>The rope's loop round each of its two screws.</summary>
    public Sprite RopeCollar => Get("art/gimmicks/rope_collar.svg");

    /// <summary>One link, laid along a chain's line, every other one edge on.</summary>
    public Sprite ChainLink => Get("art/gimmicks/chain_link.svg");

    /// <summary>The ring of chain round a chained screw and round its root.</summary>
    public Sprite ChainCollar => Get("art/gimmicks/chain_collar.svg");

    public Sprite Key => Get("art/gimmicks/key.svg");

    public Sprite Lock => Get("art/gimmicks/lock.svg");

    public Sprite LockOpen => Get("art/gimmicks/lock_open.svg");

    public Texture Background => assets.Get<Texture>("art/background.svg");

    public Texture Board => assets.Get<Texture>("art/board.svg");

    /// <summary>The colour of a screw, plate or box; an unknown value draws white.</summary>
    public static Color ColorOf(CommonType type) => (int)type is >= 0 and < 12 ? Colors[(int)type] : Color.White;

    private Sprite Get(string address) => assets.Get<Sprite>(address);
}
