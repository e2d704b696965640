/*
 * Drives a dropdown through real pointer input in the headless host and checks its value, caption,
 * list and notifications. Field builds a screen with one four-option dropdown and records each
 * OnValueChanged value in _changes; Tap presses a node and runs the frames that handle it. The
 * list exists only while the dropdown is open, so tests must tap the field before they look for a
 * row.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class DropdownTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<int> _changes = [];

    private Dropdown Field(float y = 0f)
    {
        var screen = Ui.Screen(Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node, "screen", 310);
        var field = Ui.Panel(screen.Node, "Languages").Size(600f, 100f).Position(0f, y).Image(null, Color.White);
        var caption = Ui.Panel(field.Node, "Caption").Stretch().Text(null, "", 40f, Color.Black).Get<Text>();
        var dropdown = field.Node.AddComponent(new Dropdown { CaptionText = caption });
        dropdown.Options.AddRange(["English", "한국어", "日本語", "繁體中文"]);
        // The options are filled in after the component is added, so the caption has to be brought
        // up to date by hand.
        dropdown.RefreshShownValue();
        // Subscribing last keeps the set-up out of _changes.
        dropdown.OnValueChanged += _changes.Add;
        return dropdown;
    }

    private void Tap(Boltfall.Engine.Core.Node node)
    {
        _host.PressOn(node);
        // Input is handled while frames run, so without these the asserts would see the state
        // before the tap.
        _host.RunFrames(2);
    }

    [Fact]
    public void A_tap_opens_the_rows_in_option_order_over_every_screen()
    {
        var dropdown = Field();

        Tap(dropdown.Node);

        Assert.True(dropdown.IsExpanded);
        var rows = dropdown.List!.Children.Select(static r => r.Name).ToList();
        Assert.Equal(["Option_0", "Option_1", "Option_2", "Option_3"], rows);
        Assert.Equal(Dropdown.ListSortOrder, dropdown.List.GetComponent<Canvas>()!.SortOrder);
        Assert.Equal("日本語", dropdown.List.Find("Option_2/Label")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Choosing_a_row_sets_the_value_shows_it_closes_the_list_and_notifies_once()
    {
        var dropdown = Field();
        Tap(dropdown.Node);

        Tap(dropdown.List!.FindChild("Option_2")!);

        Assert.Equal(2, dropdown.Value);
        Assert.Equal("日本語", dropdown.CaptionText!.Value);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], _changes);
    }

    [Fact]
    public void Choosing_the_current_row_or_tapping_beside_the_list_closes_it_without_a_change()
    {
        var dropdown = Field();
        Tap(dropdown.Node);
        // Option_0 is already the value, so this closes the list without a notification. The next
        // tap opens it again for the second way of closing.
        Tap(dropdown.List!.FindChild("Option_0")!);
        Tap(dropdown.Node);

        // The field spans -50 to 50 in height, so a point at 800 lies well away from it.
        _host.Tap(ReferenceFrame.CanvasToScreen(new Vector2(0f, 800f)));
        _host.RunFrames(3);

        Assert.False(dropdown.IsExpanded);
        Assert.Empty(_changes);
        // The canvas one step below the list's sort order has to go with the list; left behind, it
        // could still cover the screen.
        Assert.Null(_host.Loop.Scenes.Persistent.FindComponents<Canvas>().FirstOrDefault(c => c.SortOrder == Dropdown.ListSortOrder - 1));
    }

    [Fact]
    public void A_field_near_the_bottom_opens_its_list_above_itself()
    {
        var dropdown = Field(y: -850f);

        Tap(dropdown.Node);

        Span<Vector2> corners = stackalloc Vector2[4];
        dropdown.List!.RectTransform.GetWorldCorners(corners);
        // The field is 100 tall and centred on -850, so its top edge is at -800. A list whose
        // lowest corner is above that does not cover the field.
        Assert.True(corners[0].Y > -800f, $"the list starts at {corners[0].Y}");
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(9, 3)]
    public void A_value_outside_the_options_is_kept_within_them(int given, int kept)
    {
        var dropdown = Field();

        dropdown.Value = given;

        Assert.Equal(kept, dropdown.Value);
        // -1 is brought to 0, which is already the value, so nothing is notified. 9 is brought to
        // 3, and listeners receive the 3, not the 9.
        Assert.Equal(kept == 0 ? [] : [kept], _changes);
    }

    [Fact]
    public void A_quiet_set_shows_the_value_without_notifying_and_an_off_field_does_not_open()
    {
        var dropdown = Field();
        dropdown.SetValueWithoutNotify(1);
        dropdown.Interactable = false;

        Tap(dropdown.Node);

        Assert.Equal("한국어", dropdown.CaptionText!.Value);
        Assert.Empty(_changes);
        Assert.False(dropdown.IsExpanded);
    }
}
