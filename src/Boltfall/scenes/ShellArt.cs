/*
 * Gives the shell its pictures by address and builds the splash cat's skeleton in code. The
 * picture members ask the catalogue anew on each read and keep nothing here, so the assets behind
 * them need to be loaded before they are read. SplashCat creates fresh skeleton data on each call:
 * bones first, then slots with their attachments, and last the two animations that move those
 * bones.
 */
using Boltfall.Engine.Animation;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Ease = Boltfall.Engine.Tweens.Ease;

namespace Boltfall.Scenes;

/// <summary>The pictures of the boot, the overlay and the lobby, and the splash cat built from its parts.</summary>
public sealed class ShellArt(AssetCatalogue assets)
{
    public const string BootLabel = "Boot";
    public const string LobbyLabel = "Lobby";
    public const string CommonLabel = "Common";

    /// <summary>The splash animation's event at which the cat rises.</summary>
    public const string LiftEvent = "lift";

    /// <summary>
    /// Wraps the whole texture in a sprite on each read, so a caller that needs it repeatedly
    /// should hold on to the result.
    /// </summary>
    public Sprite Background => Sprite.FromTexture(assets.Get<Texture>("art/background.svg"));

    public Sprite Transition => Get("art/shell/transition.svg");

    public Sprite BarBack => Get("art/shell/bar_back.svg");

    public Sprite BarFill => Get("art/shell/bar_fill.svg");

    public Sprite LobbyRoom => Sprite.FromTexture(assets.Get<Texture>("art/shell/lobby_room.svg"));

    public Sprite SettingsIcon => Get("art/shell/icon_settings.svg");

    /// <summary>The logo lettered in a language: "En", "Kr", "Jp" or "Tw".</summary>
    public Sprite Logo(string language) => Get($"art/shell/logo_{language}.svg");

    /// <summary>
    /// The cat in parts (tail, body, ears, head, eyes) on a bone each: "intro" settles it, with the lift event near
    /// its end, then "idle" breathes, wags and blinks.
    /// </summary>
    public SkeletonData SplashCat()
    {
        // Positions are relative to the parent bone: the body sits at y = -90, the head 170 above
        // it at 80, and the ears at 170. Moving or scaling the body therefore carries every other
        // part along. A parent must be added before its children, which take it as an argument.
        var data = new SkeletonData("SplashCat");
        var root = data.AddBone("root");
        var body = data.AddBone("body", root);
        body.Position = new Vector2(0f, -90f);
        var tail = data.AddBone("tail", body);
        tail.Position = new Vector2(70f, -70f);
        var head = data.AddBone("head", body);
        head.Position = new Vector2(0f, 170f);
        var earLeft = data.AddBone("ear_left", head);
        earLeft.Position = new Vector2(-70f, 90f);
        earLeft.Rotation = 12f;
        var earRight = data.AddBone("ear_right", head);
        earRight.Position = new Vector2(70f, 90f);
        earRight.Rotation = -12f;
        var eyes = data.AddBone("eyes", head);
        eyes.Position = new Vector2(0f, 14f);
        Attach(data, data.AddSlot("tail", tail, "tail"), new SpriteAttachment("tail", Get("art/shell/cat_tail.svg")) { Position = new Vector2(84f, 12f) });
        Attach(data, data.AddSlot("body", body, "body"), new SpriteAttachment("body", Get("art/shell/cat_body.svg")));
        var ear = Get("art/shell/cat_ear.svg");
        // Both ears share one picture; a scale of -1 in x mirrors it for the left side.
        Attach(data, data.AddSlot("ear_left", earLeft, "ear"), new SpriteAttachment("ear", ear) { Scale = new Vector2(-1f, 1f) });
        Attach(data, data.AddSlot("ear_right", earRight, "ear"), new SpriteAttachment("ear", ear));
        Attach(data, data.AddSlot("head", head, "head"), new SpriteAttachment("head", Get("art/shell/cat_head.svg")));
        var eye = Get("art/shell/cat_eye.svg");
        // Both eyes hang on one bone, 46 to either side, so scaling that bone blinks them
        // together.
        Attach(data, data.AddSlot("eye_left", eyes, "eye"), new SpriteAttachment("eye", eye) { Position = new Vector2(-46f, 0f) });
        Attach(data, data.AddSlot("eye_right", eyes, "eye"), new SpriteAttachment("eye", eye) { Position = new Vector2(46f, 0f) });

        var lift = data.AddEvent(LiftEvent);
        var intro = data.AddAnimation("intro", 1.1f);
        // The body starts wide and flat, stretches slightly past its full height at 0.35 and
        // settles by 0.7. The tracks end at scale one and rotation zero, the values idle starts
        // from, so the change of animation shows no jump.
        intro.Scale(body).Key(0f, new Vector2(1.15f, 0.8f)).Key(0.35f, new Vector2(0.95f, 1.06f), Ease.OutQuad).Key(0.7f, Vector2.One, Ease.OutBack);
        intro.Rotate(head).Key(0f, 0f).Key(0.45f, -8f, Ease.OutQuad).Key(0.9f, 0f, Ease.InOutSine);
        intro.Rotate(tail).Key(0f, -20f).Key(0.6f, 14f, Ease.InOutSine).Key(1.1f, 0f, Ease.InOutSine);
        // Fires at 0.9 of 1.1, just as the head comes to rest and while the tail is still
        // settling.
        intro.AddEvent(0.9f, lift);

        // Each track ends on the value it began with, so idle can repeat without a visible seam.
        var idle = data.AddAnimation("idle", 2.4f);
        idle.Scale(body).Key(0f, Vector2.One).Key(1.2f, new Vector2(1.02f, 0.98f), Ease.InOutSine).Key(2.4f, Vector2.One, Ease.InOutSine);
        idle.Rotate(tail).Key(0f, 0f).Key(0.6f, 16f, Ease.InOutSine).Key(1.2f, 0f, Ease.InOutSine).Key(1.8f, 16f, Ease.InOutSine).Key(2.4f, 0f, Ease.InOutSine);
        // The key at 1.9 repeats the resting value to hold the ear still; without it the flick to
        // -10 would spread over the whole time from 0 to 2.0. The eyes use the same hold before
        // their blink at 1.5.
        idle.Rotate(earRight).Key(0f, 0f).Key(1.9f, 0f).Key(2.0f, -10f, Ease.OutQuad).Key(2.2f, 0f, Ease.InQuad);
        idle.Scale(eyes).Key(0f, Vector2.One).Key(1.5f, Vector2.One).Key(1.58f, new Vector2(1f, 0.1f)).Key(1.66f, Vector2.One);
        return data;
    }

    private static void Attach(SkeletonData data, SlotData slot, SpriteAttachment attachment) => data.DefaultSkin.SetAttachment(slot, attachment);

    private Sprite Get(string address) => assets.Get<Sprite>(address);
}
