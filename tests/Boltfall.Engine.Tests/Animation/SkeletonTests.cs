/*
 * Checks how skins, clips and parent bones decide what a skeleton shows. The tests start from the
 * small rig, change its setup data or add clips to it, and only then build a Skeleton from it.
 * Where clips are involved, an animation state is updated to move time on and applied to write the
 * pose, and bone placement is worked out in a separate call.
 */
using Boltfall.Engine.Animation;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Animation;

public class SkeletonTests
{
    private readonly SkeletonData _data = Rig.Build();

    private static string TextureOf(Slot slot) => slot.Attachment?.Sprite.Texture.Name ?? "none";

    [Fact]
    public void A_skin_swaps_the_attachments_it_holds_and_the_default_skin_fills_the_rest()
    {
        var skeleton = new Skeleton(_data);
        Assert.Equal(["body", "cap"], skeleton.Slots.Select(TextureOf));

        skeleton.SetSkin("red");
        Assert.Equal(["body", "red-cap"], skeleton.Slots.Select(TextureOf));

        skeleton.SetSkin("");
        Assert.Equal(["body", "cap"], skeleton.Slots.Select(TextureOf));
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("blue"));
    }

    [Fact]
    public void A_hidden_slot_stays_hidden_through_a_skin_change()
    {
        var skeleton = new Skeleton(_data);
        skeleton.SetAttachment("cap", null);

        skeleton.SetSkin("red");

        // The red skin does hold a cap, so this shows that a skin change leaves an emptied slot
        // empty.
        Assert.Equal(["body", "none"], skeleton.Slots.Select(TextureOf));
    }

    [Fact]
    public void Keys_are_eased_offsets_from_the_setup_pose_and_colour_replaces_it()
    {
        var arm = _data.FindBone("arm")!;
        arm.Rotation = 10f;
        arm.Scale = new Vector2(2f, 2f);
        var clip = _data.AddAnimation("wave", 1f);
        clip.Rotate(arm).Key(0f, 0f).Key(1f, 90f, Ease.OutQuad);
        clip.Translate(arm).Key(0f, Vector2.Zero).Key(1f, new Vector2(0f, 2f));
        clip.Scale(arm).Key(0f, Vector2.One).Key(1f, new Vector2(0.5f, 1f));
        clip.Color(_data.FindSlot("cap")!).Key(0f, Color.White).Key(1f, new Color(255, 255, 255, 0));
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, clip, loop: false);

        state.Update(0.5f);
        state.Apply(skeleton);

        var bone = skeleton.FindBone("arm")!;
        // A key's ease shapes the span leading up to it: OutQuad at half time is 0.75, so 67.5
        // degrees are added to the setup's 10. The offset (0, 1) is added to the position (1, 0),
        // the scale (0.75, 1) multiplies (2, 2), and alpha 127.5 rounds to 128.
        Assert.Equal(10f + 90f * 0.75f, bone.Rotation, 1e-4f);
        Assert.Equal(new Vector2(1f, 1f), bone.Position);
        Assert.Equal(new Vector2(1.5f, 2f), bone.Scale);
        Assert.Equal(128, skeleton.FindSlot("cap")!.Color.A);
    }

    [Fact]
    public void What_the_playing_clips_do_not_key_returns_to_the_setup_pose_and_a_higher_track_wins()
    {
        var arm = _data.FindBone("arm")!;
        var turn = _data.AddAnimation("turn", 1f);
        turn.Rotate(arm).Key(0f, 45f);
        var lift = _data.AddAnimation("lift", 1f);
        lift.Translate(arm).Key(0f, new Vector2(0f, 3f));
        var tilt = _data.AddAnimation("tilt", 1f);
        tilt.Rotate(arm).Key(0f, -30f);
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);

        state.SetAnimation(0, turn, loop: true);
        state.SetAnimation(1, tilt, loop: true);
        state.Apply(skeleton);
        // The higher track replaces the lower one's rotation; the two are not summed to 15. No
        // update is needed, as the keys at 0 already hold at the start.
        Assert.Equal(-30f, skeleton.FindBone("arm")!.Rotation);

        state.ClearTrack(1);
        state.SetAnimation(0, lift, loop: true);
        state.Apply(skeleton);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(new Vector2(1f, 3f), skeleton.FindBone("arm")!.Position);
    }

    [Fact]
    public void A_child_bone_is_placed_through_its_parent()
    {
        var skeleton = new Skeleton(_data);
        skeleton.Bones[0].Rotation = 90f;
        skeleton.Bones[0].Scale = new Vector2(2f, 2f);

        skeleton.UpdateWorldTransform();

        // The arm's (1, 0) is doubled to (2, 0) and then turned to (0, 2); the tolerance absorbs
        // the rounding of the sine and cosine.
        var arm = skeleton.FindBone("arm")!.WorldPosition;
        Assert.Equal(0f, arm.X, 1e-5f);
        Assert.Equal(2f, arm.Y, 1e-5f);
    }

    [Fact]
    public void Keys_out_of_time_order_or_outside_the_clip_are_refused()
    {
        var timeline = _data.AddAnimation("bad", 1f).Rotate(_data.Bones[0]).Key(0.5f, 0f);

        // Assert.Throws wants the exact type, so the two refusals must stay distinct although the
        // second exception derives from the first.
        Assert.Throws<ArgumentException>(() => timeline.Key(0.25f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => timeline.Key(1.5f, 1f));
    }

    [Fact]
    public void Playing_and_posing_a_loop_allocates_nothing_once_warm()
    {
        var arm = _data.FindBone("arm")!;
        var clip = _data.Clip("spin", 0.5f, ("tick", 0.25f));
        clip.Rotate(arm).Key(0f, 0f).Key(0.5f, 360f, Ease.InOutSine);
        clip.Color(_data.FindSlot("cap")!).Key(0f, Color.White).Key(0.5f, Color.Transparent);
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        var ticks = 0;
        state.Event += (_, _) => ticks++;
        state.SetAnimation(0, clip, loop: true);
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                state.Update(1f / 60f);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
            }
        }
        // Two seconds of warm-up let one-time allocations happen before the measurement.
        Frames(120);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 240 frames make 4 s, or 8 passes of 0.5 s with one tick each, which proves the measured
        // loop did play. The last tick, at 3.75 s, lies well clear of the end, so rounding in 1/60
        // cannot change the count.
        Assert.Equal(8, ticks);
    }
}
