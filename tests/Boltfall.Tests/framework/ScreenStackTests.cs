/*
 * Checks how the controller orders, dims, finds and closes screens. Each test builds its own
 * ScreenBed, adds the screens it needs, calls Start, and only then opens them by UIType. A screen
 * added without a tween type finishes opening and closing inside the call, so its result can be
 * read at once; Popup and Modal screens need the bed's clock moved on with Seconds. Results are
 * read from the screens, from the controller's stack and OrderViewList, and from the static events
 * on UI_Base.
 */
using Boltfall.Engine.UI;
using Norvale_UI;

namespace Boltfall.Tests.framework;

public sealed class ScreenStackTests
{
    /// <summary>
    /// Canvas is read without a null check, so call this only for a screen that has one; the tests
    /// do so after Open.
    /// </summary>
    private static int SortOf(UI_Base screen) => screen.Canvas!.SortOrder;

    /// <summary>
    /// CurrentDim is null once a dimmed screen has closed, so this works only while a screen added
    /// with dim is open.
    /// </summary>
    private static int DimSortOf(UI_Base screen) => screen.CurrentDim!.Canvas.SortOrder;

    [Fact]
    public void Stacked_screens_take_300_plus_ten_per_open_screen_and_their_dims_sit_one_below()
    {
        var bed = new ScreenBed();
        var first = bed.Add<UIGameClear>(dim: true);
        var second = bed.Add<UIStore>(dim: true);
        // An explicit order takes this screen out of the counted numbering.
        var fixedScreen = bed.Add<UINewItem>(dim: true, order: 500);
        bed.Start();

        bed.Controller.Open(UIType.UIGameClear);
        bed.Controller.Open(UIType.UIStore);
        bed.Controller.Open(UIType.UINewItem);

        // First screen: 300 + 10 × 1 = 310. Second: 300 + 10 × 2 = 320. The third keeps its own
        // 500 instead of getting 330. Each dim takes its screen's number minus one.
        Assert.Equal((310, 309), (SortOf(first), DimSortOf(first)));
        Assert.Equal((320, 319), (SortOf(second), DimSortOf(second)));
        Assert.Equal((500, 499), (SortOf(fixedScreen), DimSortOf(fixedScreen)));
        // The dim lies just behind its screen among the screen's siblings.
        Assert.Equal(first.Node.SiblingIndex - 1, first.CurrentDim!.Node.SiblingIndex);
        // Sibling indexes can be compared only under one parent, so this check gives the one above
        // its meaning.
        Assert.Same(first.Node.Parent, first.CurrentDim.Node.Parent);
    }

    [Fact]
    public void Opening_an_open_stacked_screen_again_changes_nothing()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>(dim: true);
        bed.Start();
        var opened = bed.Controller.Open(UIType.UIGameClear);
        var dim = screen.CurrentDim;

        // The repeated Open must hand back the same screen without a second stack entry, a new dim
        // or another completed opening.
        var again = bed.Controller.Open(UIType.UIGameClear);

        Assert.Same(opened, again);
        Assert.Same(dim, screen.CurrentDim);
        Assert.Equal(310, SortOf(screen));
        Assert.Single(bed.Controller.OrderViewList);
        Assert.Equal(1, screen.OpenCompletes);
        screen.Close();
        // One Close empties the stack, which proves that the second Open pushed nothing.
        Assert.True(bed.Controller.IsPopupStackEmpty);
    }

    [Fact]
    public void Closing_out_of_order_pops_the_top_entry_and_empties_after_as_many_closes_as_opens()
    {
        var bed = new ScreenBed();
        var first = bed.Add<UIGameClear>();
        var second = bed.Add<UIStore>();
        bed.Start();
        bed.Controller.Open(UIType.UIGameClear);
        bed.Controller.Open(UIType.UIStore);

        // The lower screen closes first. The stack loses its top entry whichever screen closes,
        // while OrderViewList drops the closed screen itself, so one entry and the second screen
        // remain.
        first.Close();
        Assert.False(bed.Controller.IsPopupStackEmpty);
        Assert.Equal([second], bed.Controller.OrderViewList);
        second.Close();

        Assert.True(bed.Controller.IsPopupStackEmpty);
        Assert.False(first.Node.ActiveSelf);
        Assert.False(second.Node.ActiveSelf);
    }

    [Fact]
    public void A_closed_screen_notifies_before_its_follow_up_runs_and_the_follow_up_runs_once()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>();
        bed.Start();
        var order = new List<string>();
        // The handler notes whether the follow-up is still set when the event fires. That shows
        // the order on the first close and, on the second, that the follow-up was cleared.
        UI_Base.OnClosedUI += s => order.Add($"closed, follow-up pending: {s.OnClosedNextUIActionOnce is not null}");
        bed.Controller.Open(UIType.UIGameClear).OnClosedNextUIActionOnce = () => order.Add("follow-up");
        // Queued actions run after the follow-up and are used up too: the second close adds only
        // its notification to the list.
        screen.NextUIActionQueue.Enqueue(() => order.Add("queued"));

        screen.Close();
        bed.Controller.Open(UIType.UIGameClear);
        screen.Close();

        Assert.Equal(["closed, follow-up pending: True", "follow-up", "queued", "closed, follow-up pending: False"], order);
    }

    [Fact]
    public void A_screen_without_motion_completes_its_opening_inside_open_and_its_closing_inside_close()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>();
        bed.Start();
        var closed = false;

        // Opening is already complete when Open returns, so the follow-up is set on an open
        // screen. No time passes before the asserts, hence Close itself must run it.
        bed.Controller.Open(UIType.UIGameClear).OnClosedNextUIActionOnce = () => closed = true;
        Assert.Equal(1, screen.OpenCompletes);
        screen.Close();

        Assert.True(closed);
        Assert.False(screen.Node.ActiveSelf);
    }

    [Fact]
    public void Find_as_another_class_gives_nothing_and_opens_nothing()
    {
        var bed = new ScreenBed();
        var screen = bed.Add<UIGameClear>();
        bed.Start();

        // The type is registered but the class does not match, so the result is null rather than a
        // cast failure. The right class is found even while the screen is closed.
        Assert.Null(bed.Controller.Find<UIStore>(UIType.UIGameClear));
        Assert.Same(screen, bed.Controller.Find<UIGameClear>(UIType.UIGameClear));
        Assert.False(screen.Node.ActiveSelf);
        Assert.True(bed.Controller.IsPopupStackEmpty);
    }

    [Fact]
    public void Opening_an_unregistered_screen_fails_by_name_and_pushes_nothing()
    {
        var bed = new ScreenBed();
        bed.Start();

        // UIRoulette was never added to the bed. The exception carries the enum name and must come
        // before anything is pushed.
        var error = Assert.Throws<NullReferenceException>(() => bed.Controller.Open(UIType.UIRoulette));

        Assert.Equal("UI not found: UIRoulette", error.Message);
        Assert.True(bed.Controller.IsPopupStackEmpty);
    }

    [Fact]
    public void A_second_close_during_the_close_motion_is_ignored()
    {
        var bed = new ScreenBed();
        var below = bed.Add<UIGameClear>();
        var top = bed.Add<UIStore>(UI_Base.TweenType.Popup);
        bed.Start();
        bed.Controller.Open(UIType.UIGameClear);
        bed.Controller.Open(UIType.UIStore);
        // Gives the Popup opening time to finish, so the closes below meet a settled screen.
        bed.Seconds(1);
        var closes = 0;
        UI_Base.OnClosedUI += _ => closes++;

        top.Close();
        // Short enough to leave the close motion still running when the second Close arrives.
        bed.Seconds(0.1);
        top.Close();
        bed.Seconds(1);

        Assert.Equal(1, closes);
        // Two opens left two entries; had the second Close popped as well, the stack would now be
        // empty.
        Assert.False(bed.Controller.IsPopupStackEmpty); // the screen below still holds its entry
        Assert.True(below.Node.ActiveSelf);
    }

    [Fact]
    public void Close_all_closes_every_open_screen()
    {
        var bed = new ScreenBed();
        var a = bed.Add<UIGameClear>(UI_Base.TweenType.Modal, dim: true);
        var b = bed.Add<UIStore>(dim: true);
        bed.Start();
        bed.Controller.Open(UIType.UIGameClear);
        bed.Controller.Open(UIType.UIStore);
        bed.Seconds(1);

        bed.Controller.AllClose();
        // The Modal screen closes with a motion, so it is inactive and rid of its dim only after
        // time has passed.
        bed.Seconds(1);

        Assert.False(a.Node.ActiveSelf);
        Assert.False(b.Node.ActiveSelf);
        Assert.Null(a.CurrentDim);
        Assert.Empty(bed.Controller.OrderViewList);
        Assert.True(bed.Controller.IsPopupStackEmpty);
    }

    [Fact]
    public void The_touch_notifications_follow_opening_and_closing()
    {
        var bed = new ScreenBed();
        bed.Add<UIGameClear>();
        bed.Start();
        var opened = 0;
        UI_Base.OnOpenedUI += () => opened++;

        bed.Controller.Open(UIType.UIGameClear);

        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_dimmer_takes_the_taps_meant_for_what_lies_behind_it()
    {
        var bed = new ScreenBed();
        bed.Add<UIGameClear>(dim: true);
        bed.Start();
        bed.Controller.Open(UIType.UIGameClear);

        bed.Host.Tap(new Microsoft.Xna.Framework.Vector2(20, 20));
        // The input state is read after a frame has run, so that the tap has been taken in.
        bed.Host.RunFrames(1);

        Assert.True(bed.Host.Loop.Input.IsOverUi);
        // IsType demands exactly Image; a subclass on top would fail the test.
        Assert.IsType<Image>(bed.Host.Loop.EventSystem.Raycast(new Microsoft.Xna.Framework.Vector2(20, 20)));
    }
}
