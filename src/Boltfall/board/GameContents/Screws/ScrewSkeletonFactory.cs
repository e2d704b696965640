using Boltfall.Engine.Animation;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Easing = Boltfall.Engine.Tweens.Ease;

/// <summary>
/// The screw's skeleton: a shaft under a head with its gloss, one skin per colour (the head picture tinted), and
/// the clips of every state. The pull and the put carry <see cref="ScrewAnimationController.ActionTriggerEvent"/>.
/// </summary>
public sealed class ScrewSkeletonFactory
{
    public const string HeadSlot = "head";
    public const string PlainHead = "plain";
    public const string StarHead = "star";

    private static readonly Dictionary<ScrewAnimationState, string> Clips = new()
    {
        [ScrewAnimationState.IdleYes] = "idle_yes",
        [ScrewAnimationState.IdleNo] = "idle_no",
        [ScrewAnimationState.Pull] = "pull",
        [ScrewAnimationState.Put] = "put",
        [ScrewAnimationState.In] = "in",
        [ScrewAnimationState.InMove] = "in_move",
        [ScrewAnimationState.BombImpend] = "bomb_impend",
    };

    public ScrewSkeletonFactory(BoardArt art)
    {
        SkeletonData = Build(art);
        // Star screws play the same clips; their head picture is the star one.
        AnimationData = new ScrewAnimationDataSO(Clips, Clips);
    }

    public SkeletonData SkeletonData { get; }

    public ScrewAnimationDataSO AnimationData { get; }

    /// <summary>The skin of a colour; empty for a colour the table lacks.</summary>
    public static string GetScrewSkeletonSkinName(CommonType color) =>
        Enum.IsDefined(color) ? color.ToString() : "";

    private static SkeletonData Build(BoardArt art)
    {
        var data = new SkeletonData("screw");
        var root = data.AddBone("root");
        var lift = data.AddBone("lift", root);
        var head = data.AddBone("spin", lift);
        var shaftSlot = data.AddSlot("shaft", lift, "shaft");
        var headSlot = data.AddSlot(HeadSlot, head, PlainHead);
        var glossSlot = data.AddSlot("gloss", lift, "gloss");
        shaftSlot.Color = Color.Transparent;
        data.DefaultSkin.SetAttachment(shaftSlot, new SpriteAttachment("shaft", art.ScrewShaft));
        data.DefaultSkin.SetAttachment(glossSlot, new SpriteAttachment("gloss", art.ScrewGloss));
        // The default skin's heads are shown until a colour's skin replaces them by name.
        data.DefaultSkin.SetAttachment(headSlot, new SpriteAttachment(PlainHead, art.ScrewHead));
        data.DefaultSkin.SetAttachment(headSlot, new SpriteAttachment(StarHead, art.ScrewHeadStar));
        foreach (var color in Enum.GetValues<CommonType>())
        {
            var skin = data.AddSkin(GetScrewSkeletonSkinName(color));
            var tint = BoardArt.ColorOf(color);
            skin.SetAttachment(headSlot, new SpriteAttachment(PlainHead, Tinted(art.ScrewHead, tint)));
            skin.SetAttachment(headSlot, new SpriteAttachment(StarHead, Tinted(art.ScrewHeadStar, tint)));
        }
        var action = data.AddEvent(ScrewAnimationController.ActionTriggerEvent);

        // Idle poses hold still, so a board at rest costs nothing to show.
        data.AddAnimation(Clips[ScrewAnimationState.IdleYes], 1f).Scale(lift).Key(0f, Vector2.One);

        var idleNo = data.AddAnimation(Clips[ScrewAnimationState.IdleNo], 1f);
        idleNo.Scale(lift).Key(0f, new Vector2(0.96f));

        // The pull: the head turns out of its thread and rises on its shaft; it comes loose at the end.
        var pull = data.AddAnimation(Clips[ScrewAnimationState.Pull], 0.84f);
        pull.Rotate(head).Key(0f, 0f).Key(0.84f, 720f, Easing.InQuad);
        pull.Translate(lift).Key(0f, Vector2.Zero).Key(0.84f, new Vector2(0f, 0.34f), Easing.OutQuad);
        pull.Scale(lift).Key(0f, Vector2.One).Key(0.84f, new Vector2(1.12f), Easing.OutBack);
        pull.Color(shaftSlot).Key(0f, Color.Transparent).Key(0.2f, Color.White);
        pull.AddEvent(0.8f, action);

        // The put: the screw turns into its seat; it is seated at the event.
        var put = data.AddAnimation(Clips[ScrewAnimationState.Put], 0.64f);
        put.Rotate(head).Key(0f, 0f).Key(0.64f, -360f, Easing.OutQuad);
        put.Translate(lift).Key(0f, new Vector2(0f, 0.34f)).Key(0.5f, Vector2.Zero, Easing.InQuad);
        put.Scale(lift).Key(0f, new Vector2(1.12f)).Key(0.5f, Vector2.One);
        put.Color(shaftSlot).Key(0f, Color.White).Key(0.45f, Color.Transparent);
        put.AddEvent(0.4f, action);

        var seated = data.AddAnimation(Clips[ScrewAnimationState.In], 1f);
        seated.Scale(lift).Key(0f, Vector2.One);
        data.AddAnimation(Clips[ScrewAnimationState.InMove], 0.3f).Scale(lift).Key(0f, Vector2.One).Key(0.15f, new Vector2(1.08f)).Key(0.3f, Vector2.One);

        var impend = data.AddAnimation(Clips[ScrewAnimationState.BombImpend], 0.5f);
        impend.Rotate(lift).Key(0f, 0f).Key(0.125f, 8f).Key(0.375f, -8f).Key(0.5f, 0f);
        return data;
    }

    /// <summary>The neutral head picture multiplied by a colour, copied out of its atlas once per colour.</summary>
    private static Sprite Tinted(Sprite sprite, Color tint)
    {
        var atlas = sprite.Texture;
        var source = sprite.Source;
        var pixels = new byte[source.Width * source.Height * 4];
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var from = ((source.Y + y) * atlas.Width + source.X + x) * 4;
                var to = (y * source.Width + x) * 4;
                pixels[to] = (byte)(atlas.Rgba[from] * tint.R / 255);
                pixels[to + 1] = (byte)(atlas.Rgba[from + 1] * tint.G / 255);
                pixels[to + 2] = (byte)(atlas.Rgba[from + 2] * tint.B / 255);
                pixels[to + 3] = atlas.Rgba[from + 3];
            }
        }
        var texture = new Texture($"{atlas.Name}:{tint.PackedValue:x8}", source.Width, source.Height, pixels);
        return sprite with { Texture = texture, Source = new Rectangle(0, 0, source.Width, source.Height) };
    }
}
