/*
 * Gathers the colours, the font and the pictures that the screen builders draw with. From reads
 * them out of the asset catalogue in one step, while None leaves the font and each picture null,
 * so the same builders can lay out a screen without assets. The builders pass these nullable
 * values straight on to their image and text calls instead of branching on them. Properties can be
 * set only while an instance is being created, so one instance can serve several screens.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes.Screens;

/// <summary>The pictures and the font the framework's screens are drawn with; all empty for screens built headless.</summary>
public sealed record ScreenArt
{
    public static readonly Color Ink = new(0x3A, 0x3A, 0x46);
    /// <summary>
    /// Goes on labels built with outlined set, at a width of 4; white text on coloured buttons and
    /// ribbons relies on it for contrast.
    /// </summary>
    public static readonly Color Outline = new(0x2B, 0x2B, 0x36);
    public static readonly Color Confirm = new(0x5C, 0xCB, 0x5F);
    public static readonly Color Cancel = new(0xF2, 0x49, 0x4B);
    public static readonly Color Support = new(0x3C, 0x8C, 0xF0);
    public static readonly Color Quiet = new(0xA5, 0xAC, 0xB8);
    /// <summary>
    /// Colours the ribbon behind a panel's title; the title's own letters are white.
    /// </summary>
    public static readonly Color Title = new(0xFF, 0x9A, 0x2E);
    /// <summary>
    /// Equal to Confirm in value but a separate field, so changing one leaves the other as it is.
    /// </summary>
    public static readonly Color SwitchOn = new(0x5C, 0xCB, 0x5F);
    public static readonly Color SwitchOff = new(0xB7, 0xBD, 0xC8);

    /// <summary>Nothing to draw with: screens keep their layout and behaviour without pictures or text glyphs.</summary>
    public static ScreenArt None { get; } = new();

    public Font? Bold { get; init; }

    public Sprite? Panel { get; init; }

    public Sprite? Ribbon { get; init; }

    public Sprite? Button { get; init; }

    public Sprite? Row { get; init; }

    public Sprite? Field { get; init; }

    public Sprite? Arrow { get; init; }

    public Sprite? Close { get; init; }

    /// <summary>
    /// One picture serves both states of a switch: it is drawn once with SwitchOn and once with
    /// SwitchOff.
    /// </summary>
    public Sprite? SwitchTrack { get; init; }

    public Sprite? SwitchKnob { get; init; }

    public Sprite? Spinner { get; init; }

    public Sprite? Dot { get; init; }

    public Sprite? Music { get; init; }

    public Sprite? Sound { get; init; }

    public Sprite? Vibration { get; init; }

    public Sprite? Language { get; init; }

    public Sprite? Mail { get; init; }

    public Sprite? Document { get; init; }

    /// <summary>The video channel, the photo profile and the short videos, as generic symbols.</summary>
    public Sprite?[] Socials { get; init; } = [null, null, null];

    /// <summary>The pictures of the "Common" label, which must have loaded.</summary>
    public static ScreenArt From(AssetCatalogue assets)
    {
        // The order inside Socials matters: the settings screen reads indexes 0, 1 and 2 for the
        // buttons socials0 to socials2, so a shorter array would fail there with an index error.
        return new ScreenArt
        {
            Bold = assets.Get<Font>("fonts/Quicksand-Bold.ttf"),
            Panel = assets.Get<Sprite>("art/panel.svg"),
            Ribbon = assets.Get<Sprite>("art/ribbon.svg"),
            Button = assets.Get<Sprite>("art/button.svg"),
            Row = assets.Get<Sprite>("art/settings/row.svg"),
            Field = assets.Get<Sprite>("art/settings/field.svg"),
            Arrow = assets.Get<Sprite>("art/settings/arrow_down.svg"),
            Close = assets.Get<Sprite>("art/settings/close_button.svg"),
            SwitchTrack = assets.Get<Sprite>("art/settings/toggle_track.svg"),
            SwitchKnob = assets.Get<Sprite>("art/settings/toggle_knob.svg"),
            Spinner = assets.Get<Sprite>("art/settings/spinner.svg"),
            Dot = assets.Get<Sprite>("art/settings/dot.svg"),
            Music = assets.Get<Sprite>("art/settings/icon_music.svg"),
            Sound = assets.Get<Sprite>("art/settings/icon_sound.svg"),
            Vibration = assets.Get<Sprite>("art/settings/icon_vibration.svg"),
            Language = assets.Get<Sprite>("art/settings/icon_language.svg"),
            Mail = assets.Get<Sprite>("art/settings/icon_mail.svg"),
            Document = assets.Get<Sprite>("art/settings/icon_document.svg"),
            Socials = [assets.Get<Sprite>("art/settings/social_video.svg"), assets.Get<Sprite>("art/settings/social_photo.svg"), assets.Get<Sprite>("art/settings/social_clip.svg")],
        };
    }
}
