using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class HorizontalLayoutGroupTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>A row of the given width; each text child is 40 tall at size 40, so a character is 20 wide.</summary>
    private Node Row(float width, params string[] texts)
    {
        var row = Ui.Panel(Ui.Root(_host.Loop.Scenes.Persistent, "UI").Node, "row").Size(width, 100f).Node;
        row.AddComponent(new HorizontalLayoutGroup { Spacing = 20f });
        foreach (var (value, i) in texts.Select(static (t, i) => (t, i)))
        {
            Ui.Panel(row, $"text{i}").Size(1f, 60f).Position(0f, 7f).Node.AddComponent(new Text { Measurer = new MonospaceMeasurer(), FontSize = 40f, Value = value });
        }
        return row;
    }

    private static (float X, float Width)[] Placed(Node row) =>
        [.. row.Children.Where(static c => c.ActiveSelf).Select(static c => (c.RectTransform.AnchoredPosition.X, c.RectTransform.SizeDelta.X))];

    [Theory]
    // "Level" reads 100 wide and "7" 20: with 20 between them the group is 140 wide, centred on the row.
    [InlineData(400f, "Level", "7", -20f, 100f, 60f, 20f)]
    // A row too narrow for 100 + 20 + 100 narrows both texts alike into the 80 left after the spacing.
    [InlineData(100f, "Level", "Stage", -30f, 40f, 30f, 40f)]
    public void Texts_sit_side_by_side_as_one_centred_group_as_wide_as_they_read(
        float width, string first, string second, float firstX, float firstWidth, float secondX, float secondWidth)
    {
        var row = Row(width, first, second);

        _host.RunFrames(1);

        Assert.Equal([(firstX, firstWidth), (secondX, secondWidth)], Placed(row));
        Assert.All(row.Children, static c => Assert.Equal((60f, 7f), (c.RectTransform.SizeDelta.Y, c.RectTransform.AnchoredPosition.Y)));
    }

    [Fact]
    public void A_text_that_changes_is_laid_out_anew_in_the_same_frame()
    {
        var row = Row(400f, "Level", "7");
        _host.RunFrames(1);

        row.Children[1].GetComponent<Text>()!.Value = "188";
        _host.RunFrames(1);

        // 100 + 20 + 60 = 180 wide
        Assert.Equal([(-40f, 100f), (60f, 60f)], Placed(row));
    }

    [Fact]
    public void A_child_without_text_keeps_its_width_and_an_inactive_one_takes_no_room()
    {
        var row = Row(400f, "ab");
        Ui.Panel(row, "icon").Size(60f, 60f);
        Ui.Panel(row, "hidden").Size(500f, 60f).Node.SetActive(false);

        _host.RunFrames(1);

        // 40 + 20 + 60 = 120 wide
        Assert.Equal([(-40f, 40f), (30f, 60f)], Placed(row));
    }
}
