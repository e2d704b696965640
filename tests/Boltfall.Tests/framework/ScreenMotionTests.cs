/*
 * Opens and closes a screen with the popup and modal motions and samples its position, scale,
 * alpha and completion count on the way. Time is counted in frames: `Seconds` rounds to whole
 * frames at 60 a second, so 0.3 s is 18 frames, and successive calls add up from the last open or
 * close. `UIGameClear` counts its `OnOpenComplete` calls, which shows whether an opening finished,
 * and finished just once.
 */
using Microsoft.Xna.Framework;
using Norvale_UI;

namespace Boltfall.Tests.framework;

public sealed class ScreenMotionTests
{
    /// <summary>
    /// For values read in mid-motion; the resting place and scale are compared exactly.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void A_popup_rises_from_one_frame_height_below_and_settles_exactly_at_its_place()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>(UI_Base.TweenType.Popup);
        bed.Start();
        var home = screen.Transform.LocalPosition;

        bed.Controller.Open(UIType.UIGameClear);
        // Read before any frame has run, so `Open` itself must set the starting pose, or the
        // screen would show at its place first.
        Assert.Equal(new Vector3(0, -1920, 0), screen.Transform.LocalPosition);
        Assert.Equal(-2f, screen.Transform.LocalRotation);
        Assert.Equal(0f, screen.Node.GetComponent<Boltfall.Engine.UI.CanvasGroup>()!.Alpha);

        bed.Seconds(0.3);
        Assert.Equal(home.Y, screen.Transform.LocalPosition.Y, Tolerance); // the rise ends, then the bounce starts
        Assert.Equal(0, screen.OpenCompletes);

        // 0.34 s rounds to 20 frames, which makes 38 since the opening; by then the bounce is over
        // too.
        bed.Seconds(0.34);
        Assert.Equal(1, screen.OpenCompletes);
        Assert.Equal(home, screen.Transform.LocalPosition);
        Assert.Equal(0f, screen.Transform.LocalRotation);
        Assert.Equal(1f, screen.Node.GetComponent<Boltfall.Engine.UI.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_closed_popup_is_back_at_its_place_so_the_next_opening_starts_the_same()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>(UI_Base.TweenType.Popup);
        bed.Start();
        var home = screen.Transform.LocalPosition;
        bed.Controller.Open(UIType.UIGameClear);
        bed.Seconds(1);

        screen.Close();
        bed.Seconds(0.45);
        Assert.True(screen.Node.ActiveSelf); // the fade ends at 0.4 s but the tilt runs to 0.5 s
        // 27 and 6 frames make 33, or 0.55 s, just past the end of the tilt.
        bed.Seconds(0.1);

        Assert.False(screen.Node.ActiveSelf);
        Assert.Equal(home, screen.Transform.LocalPosition);
        bed.Controller.Open(UIType.UIGameClear);
        Assert.Equal(new Vector3(0, -1920, 0), screen.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(UI_Base.TweenType.Popup)]
    [InlineData(UI_Base.TweenType.Modal)]
    public void A_screen_closed_while_it_opens_never_completes_that_opening_and_its_next_one_completes_once(UI_Base.TweenType tween)
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>(tween);
        bed.Start();
        bed.Controller.Open(UIType.UIGameClear);
        bed.Seconds(0.2);

        // Twelve frames in, both motions are still under way.
        screen.Close();
        bed.Seconds(0.6);
        Assert.False(screen.Node.ActiveSelf);
        bed.Controller.Open(UIType.UIGameClear);
        bed.Seconds(0.3);
        // A completion left over from the first opening would show up here, while the second is
        // only halfway.
        Assert.Equal(0, screen.OpenCompletes);

        bed.Seconds(0.5);
        Assert.Equal(1, screen.OpenCompletes);
    }

    [Fact]
    public void A_modal_grows_to_its_scale_in_0_6_seconds_and_shrinks_to_zero_before_restoring_it()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>(UI_Base.TweenType.Modal);
        bed.Start();
        // Stays null if the follow-up never runs, which fails the comparison below.
        Vector3? scaleWhenFollowUpRan = null;

        bed.Controller.Open(UIType.UIGameClear);
        Assert.Equal(Vector3.Zero, screen.Transform.LocalScale);
        bed.Seconds(0.3);
        // Halfway through, the modal has overshot its scale of 1 and still has to settle back.
        Assert.Equal(1.05f, screen.Transform.LocalScale.X, Tolerance);
        bed.Seconds(0.3);
        Assert.Equal(1, screen.OpenCompletes);
        Assert.Equal(Vector3.One, screen.Transform.LocalScale);

        var scales = new List<float>();
        screen.OnClosedNextUIActionOnce = () => scaleWhenFollowUpRan = screen.Transform.LocalScale;
        screen.Close();
        // The scale is back at 1 once the closing ends, so a single look afterwards would miss the
        // shrinking. Forty frames, about 0.67 s, cover the whole motion.
        for (var frame = 0; frame < 40; frame++)
        {
            bed.Host.RunFrames(1);
            scales.Add(screen.Transform.LocalScale.X);
        }

        Assert.Contains(scales, s => s < 0.1f); // it shrank to (almost) nothing on the way to zero
        // The follow-up must find the scale already restored.
        Assert.Equal(Vector3.One, scaleWhenFollowUpRan);
        Assert.False(screen.Node.ActiveSelf);
    }

    [Fact]
    public void Screens_animate_while_the_game_is_paused_by_a_time_scale_of_zero()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>(UI_Base.TweenType.Modal);
        bed.Start();
        bed.Host.Loop.Time.TimeScale = 0f;

        bed.Controller.Open(UIType.UIGameClear);
        // 42 frames, past the 0.6 s a modal takes to open; a motion run on scaled time would still
        // be at its start.
        bed.Seconds(0.7);

        Assert.Equal(1, screen.OpenCompletes);
    }

    [Fact]
    public void The_dim_stays_in_place_during_the_close_motion_and_goes_when_it_ends()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>(UI_Base.TweenType.Modal, dim: true);
        bed.Start();
        bed.Controller.Open(UIType.UIGameClear);
        bed.Seconds(1);
        // Kept now because the screen lets go of its dim on closing, and the last assert needs the
        // same instance to compare with.
        var dim = screen.CurrentDim!;

        screen.Close();
        bed.Seconds(0.3);
        Assert.True(dim.Node.ActiveInHierarchy);
        bed.Seconds(0.3);

        Assert.False(dim.Node.ActiveSelf);
        Assert.Null(screen.CurrentDim);
        bed.Controller.Open(UIType.UIGameClear);
        Assert.Same(dim, screen.CurrentDim); // taken back from the pool
    }
}
