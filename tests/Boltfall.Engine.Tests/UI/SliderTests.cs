/*
 * Checks how a slider turns its value into a fill width and a handle position, and when it reports
 * a change. The tests share Bar, which builds a 400 wide slider with a top value of 1200, and then
 * set properties and read the results at once, without running a frame.
 */
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class SliderTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The fill stretches over the bar, so its width can be read straight from its rect as a share
    /// of 400.
    /// </summary>
    private (Slider Slider, UiBuilder Fill, UiBuilder Handle) Bar()
    {
        var bar = Ui.Panel(Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node, "bar").Size(400f, 40f);
        var fill = Ui.Panel(bar.Node, "fill").Stretch().Image(null, Color.Green);
        var handle = Ui.Panel(bar.Node, "handle").Size(40f, 40f);
        var slider = bar.Node.AddComponent(new Slider { FillRect = fill.Rect, HandleRect = handle.Rect, MaxValue = 1200f });
        return (slider, fill, handle);
    }

    [Fact]
    public void The_fill_reaches_and_the_handle_sits_at_the_share_of_the_range()
    {
        var (slider, fill, handle) = Bar();

        slider.Value = 600f;

        Assert.Equal(0.5f, slider.NormalizedValue);
        // 600 of 1200 is half, and half of the bar's 400 is 200.
        Assert.Equal(200f, fill.Rect.Size.X);
        Assert.Equal(new Vector2(0.5f, 0.5f), handle.Rect.AnchorMin);
    }

    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(5000f, 1200f)]
    [InlineData(10.6f, 11f)]
    public void A_value_stays_within_the_range_and_whole_numbers_round(float given, float kept)
    {
        var (slider, _, _) = Bar();
        slider.WholeNumbers = true;

        slider.Value = given;

        Assert.Equal(kept, slider.Value);
    }

    [Fact]
    public void Only_a_change_notifies_and_a_quiet_set_never_does()
    {
        var (slider, _, _) = Bar();
        var seen = new List<float>();
        slider.OnValueChanged += seen.Add;

        slider.Value = 300f;
        slider.Value = 300f;
        slider.SetValueWithoutNotify(900f);
        // Lowering the maximum pulls the quietly set 900 down to 600. That is a change of value,
        // so it notifies, which is where the second entry in the list comes from.
        slider.MaxValue = 600f;

        Assert.Equal([300f, 600f], seen);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void An_empty_range_shows_nothing_filled()
    {
        var (slider, fill, _) = Bar();
        // Minimum and maximum now meet, so a plain division by the range would have zero beneath
        // it; the share is expected to be 0.
        slider.MaxValue = 0f;

        Assert.Equal(0f, slider.NormalizedValue);
        Assert.Equal(0f, fill.Rect.Size.X);
    }
}
