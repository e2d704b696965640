using Boltfall.Engine.Animation;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Animation;

/// <summary>
/// A small skeleton: a root bone with an arm at (1, 0); slot "body" on the root and "cap" on the arm; a default
/// skin and a "red" skin that changes only the cap. Sprites are 10×10 pixels at 10 per unit, so one unit wide.
/// </summary>
internal static class Rig
{
    public static readonly Texture Body = new("body", 10, 10, new byte[400]);
    public static readonly Texture Cap = new("cap", 10, 10, new byte[400]);
    public static readonly Texture RedCap = new("red-cap", 10, 10, new byte[400]);

    public static SkeletonData Build()
    {
        var data = new SkeletonData("rig");
        var root = data.AddBone("root");
        var arm = data.AddBone("arm", root);
        arm.Position = new Vector2(1f, 0f);
        var body = data.AddSlot("body", root, "body");
        var cap = data.AddSlot("cap", arm, "cap");
        data.DefaultSkin.SetAttachment(body, new SpriteAttachment("body", Sprite.FromTexture(Body, 10f)));
        data.DefaultSkin.SetAttachment(cap, new SpriteAttachment("cap", Sprite.FromTexture(Cap, 10f)));
        data.AddSkin("red").SetAttachment(cap, new SpriteAttachment("cap", Sprite.FromTexture(RedCap, 10f)));
        return data;
    }

    /// <summary>A clip of the given length with the named events at their times.</summary>
    public static AnimationClip Clip(this SkeletonData data, string name, float duration, params (string Name, float Time)[] events)
    {
        var clip = data.AddAnimation(name, duration);
        foreach (var (eventName, time) in events)
        {
            clip.AddEvent(time, data.FindEvent(eventName) ?? data.AddEvent(eventName));
        }
        return clip;
    }
}
