/*
 * Assembles the hard-level announcement and hands its moving parts to the UIHardEffective it
 * returns. Build layers a shade, a burst, a spark emitter, the icon and the text under one screen
 * node, and SetUpSparks configures the emitter before the component receives it. The screen is
 * made without the shared dim, so the shade does the darkening.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Scenes.Screens;

/// <summary>Builds the hard-level announcement: a turning burst behind the hard icon, its text, and sparks.</summary>
public static class HardEffectiveScreen
{
    private static readonly Color Warning = new(0xFF, 0x5A, 0x4A);

    public static UIHardEffective Build(Node canvas, ScreenArt screens, OutcomeArt art)
    {
        var hard = ScreenParts.Screen<UIHardEffective>(canvas, UI_Base.TweenType.None, dim: false);
        var screen = hard.Node;
        Ui.Panel(screen, "Shade").Stretch(20f).Image(null, Color.Black * 0.55f).With<Image>(i => i.RaycastTarget = false);
        var burst = Ui.Panel(screen, "Burst").Size(1100f, 1100f).Position(0f, 120f).Image(art.Burst, Color.White)
            .With<Image>(i => i.RaycastTarget = false).Get<Image>();
        // Centred on the same point as the burst; the small node only marks where the sparks
        // start, and the emitter's own settings decide how far they spread.
        var sparks = Ui.Panel(screen, "Sparks").Size(10f, 10f).Position(0f, 120f).Node.AddComponent(new ParticleGraphic());
        SetUpSparks(sparks.Emitter, art.Sparkle);
        var icon = ScreenParts.Icon(screen, "Icon", art.HardIcon, 420f, new Vector2(0f, 160f)).GetComponent<Image>()!;
        var text = ScreenParts.Label(screen, "Description", screens, "hard_level", 110f, Warning, outlined: true);
        (text.Node.RectTransform.SizeDelta, text.Node.RectTransform.AnchoredPosition) = (new Vector2(960f, 160f), new Vector2(0f, -200f));
        text.text!.OutlineWidth = 7f;
        hard._imgHardEffective = burst;
        hard._imgHardIcon = icon;
        hard._textDescription = text.text;
        hard._effectParticle = sparks;
        return hard;
    }

    /// <summary>A burst of warm sparks flying out of the icon, then a few more for a second, slowing and shrinking.</summary>
    private static void SetUpSparks(ParticleEmitter sparks, Sprite? sparkle)
    {
        sparks.Sprite = sparkle;
        // Leaves room for one full run: 36 at once plus 24 a second for 1.2 seconds is about 65
        // sparks.
        sparks.MaxParticles = 80;
        sparks.BurstCount = 36;
        sparks.RateOverTime = 24f;
        sparks.Duration = 1.2f;
        sparks.Lifetime = new FloatRange(0.7f, 1.3f);
        sparks.StartSpeed = new FloatRange(260f, 620f);
        sparks.Spread = 360f;
        sparks.SpawnRadius = 90f;
        sparks.Gravity = new Vector2(0f, -260f);
        sparks.StartSize = new FloatRange(34f, 70f);
        // The largest end size, 14, is below the smallest start size, 34, so every spark shrinks
        // whichever values it draws.
        sparks.EndSize = new FloatRange(6f, 14f);
        sparks.StartColor = new Color(0xFF, 0xE0, 0x7A);
        // The zero alpha makes sparks fade out as they cool instead of vanishing at full strength.
        sparks.EndColor = new Color(0xFF, 0x6A, 0x3A, 0);
        sparks.StartRotation = new FloatRange(0f, 360f);
        sparks.AngularSpeed = new FloatRange(-180f, 180f);
    }
}
