/*
 * Checks the component that plays and draws a skeleton on a node. Place puts it into the
 * persistent scene of a headless host whose frames last 0.125 s, so tests of playback run a number
 * of frames and look at events or bones. Tests of drawing run no frames: they pose the skeleton
 * directly and let Drawn record the draw calls for comparison.
 */
using Boltfall.Engine.Animation;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tests.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private readonly HeadlessHost _host = new(fixedDelta: 0.125f);
    private readonly SkeletonData _data = Rig.Build();

    private SkeletonAnimation Place(SkeletonData data)
    {
        var node = _host.Loop.Scenes.Persistent.CreateNode("screw");
        return node.AddComponent(new SkeletonAnimation { SkeletonData = data });
    }

    private static RecordingContext Drawn(Renderer renderer)
    {
        var context = new RecordingContext();
        renderer.Draw(context, Matrix.Identity);
        return context;
    }

    [Fact]
    public void The_frame_loop_moves_the_clip_on_and_its_events_arrive_in_the_frame_that_reaches_them()
    {
        _data.Clip("pull", 1f, ("loose", 0.25f), ("seat", 0.75f));
        var animation = Place(_data);
        var heard = new List<string>();
        animation.AnimationState.SetAnimation(0, "pull", loop: false).Event +=
            (_, e) => heard.Add($"{e.Data.Name}@{_host.Loop.Time.FrameCount}");

        // Eight frames of 0.125 s cover the whole clip; 0.25 s is reached in frame 2 and 0.75 s in
        // frame 6.
        _host.RunFrames(8);

        Assert.Equal(["loose@2", "seat@6"], heard);
    }

    [Fact]
    public void A_clip_set_by_a_listener_shows_in_the_same_frame()
    {
        var arm = _data.FindBone("arm")!;
        _data.Clip("pull", 0.25f);
        _data.AddAnimation("raised", 1f).Translate(arm).Key(0f, new Vector2(0f, 2f));
        var animation = Place(_data);
        animation.AnimationState.SetAnimation(0, "pull", loop: false).Complete +=
            _ => animation.AnimationState.SetAnimation(0, "raised", loop: true);

        // The clip of 0.25 s completes in the second frame. The new clip's key at 0 must be posed
        // in that same frame, which lifts the arm from (1, 0) to (1, 2).
        _host.RunFrames(2);

        Assert.Equal(new Vector2(1f, 2f), animation.Skeleton.FindBone("arm")!.WorldPosition);
    }

    [Fact]
    public void Slots_draw_in_slot_order_where_their_bones_are()
    {
        var animation = Place(_data);
        animation.Skeleton.Bones[0].Rotation = 90f;
        animation.Skeleton.UpdateWorldTransform();

        var context = Drawn(animation);

        Assert.Equal("body cap", context.Summary);
        // The average of the corners is the sprite's centre: the root's quarter turn carries the
        // arm from (1, 0) to (0, 1).
        var cap = context.Calls[1].Vertices;
        Assert.Equal(0f, cap.Average(v => v.Position.X), 1e-5f);
        Assert.Equal(1f, cap.Average(v => v.Position.Y), 1e-5f);
    }

    [Fact]
    public void Slots_on_one_texture_go_out_as_one_mesh_and_invisible_ones_not_at_all()
    {
        var data = new SkeletonData("strip");
        var root = data.AddBone("root");
        var sprite = Sprite.FromTexture(Rig.Body, 10f);
        foreach (var name in new[] { "a", "b", "c" })
        {
            data.DefaultSkin.SetAttachment(data.AddSlot(name, root, "piece"), new SpriteAttachment("piece", sprite));
        }
        var animation = Place(data);
        animation.Skeleton.FindSlot("b")!.Color = new Color(255, 255, 255, 0);

        var call = Assert.Single(Drawn(animation).Calls);

        // Two visible quads give 2 × 4 vertices and 2 × 6 indices. Finding all of 0 to 7 among the
        // indices shows that the second quad's are offset past the first's.
        Assert.Equal(8, call.Vertices.Length);
        Assert.Equal(12, call.Indices.Length);
        Assert.Equal(Enumerable.Range(0, 8), call.Indices.Distinct().Order());
    }

    [Fact]
    public void The_skeleton_s_colour_tints_every_slot_premultiplied()
    {
        var animation = Place(_data);
        animation.Skeleton.Color = new Color(255, 255, 255, 128);
        animation.Skeleton.FindSlot("cap")!.Color = new Color(255, 0, 0, 255);

        var calls = Drawn(animation).Calls;

        // Alpha 128 scales the colour channels too: white becomes 128 throughout, and the red cap
        // keeps 128 in red alone.
        Assert.Equal(new Color(128, 128, 128, 128), calls[0].Vertices[0].Color);
        Assert.Equal(new Color(128, 0, 0, 128), calls[1].Vertices[0].Color);
    }
}
