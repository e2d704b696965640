using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Tweens;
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

    /// <summary>
    /// A 1000-wide row with 20 between its children, one child per spec: "p/f" is a layout element of preferred width
    /// p (- for unset) and flexible weight f, "w" a plain 60-tall child w wide.
    /// </summary>
    private Node ElementRow(params string[] children)
    {
        var row = Row(1000f);
        foreach (var (spec, i) in children.Select(static (c, i) => (c, i)))
        {
            var child = Ui.Panel(row, $"child{i}").Size(250f, 60f).Node;
            if (spec.Split('/') is [var preferred, var flexible])
            {
                child.AddComponent(new LayoutElement
                {
                    PreferredWidth = preferred == "-" ? -1f : float.Parse(preferred, System.Globalization.CultureInfo.InvariantCulture),
                    FlexibleWidth = float.Parse(flexible, System.Globalization.CultureInfo.InvariantCulture),
                });
            }
            else
            {
                child.RectTransform.SizeDelta = new Vector2(float.Parse(spec, System.Globalization.CultureInfo.InvariantCulture), 60f);
            }
        }
        return row;
    }

    [Theory]
    // Four equal weights share the 940 left after the spacing, whatever width the children had.
    [InlineData("-/1 -/1 -/1 -/1", "-382.5:235 -127.5:235 127.5:235 382.5:235")]
    // Preferred widths first (100, 100 and a plain 200), then the 560 left goes 1:3.
    [InlineData("100/1 100/3 200", "-380:240 20:520 400:200")]
    // Weights of 0 without a preferred width squeeze those children to nothing; the last takes the row.
    [InlineData("-/0 -/0 -/1", "-500:0 -480:0 20:960")]
    // Preferred widths that do not fit are narrowed alike and nothing is shared.
    [InlineData("600/1 600/1", "-255:490 255:490")]
    // No weight anywhere: the preferred widths sit centred, as a row of plain children does.
    [InlineData("100/0 100/0", "-60:100 60:100")]
    public void Preferred_widths_come_first_and_the_room_left_is_shared_by_the_flexible_weights(string children, string expected)
    {
        var row = ElementRow(children.Split(' '));

        _host.RunFrames(1);

        var placed = Placed(row);
        var wanted = expected.Split(' ').Select(static e => e.Split(':').Select(static v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)).ToArray()).ToArray();
        Assert.Equal(wanted.Length, placed.Length);
        foreach (var ((x, width), want) in placed.Zip(wanted))
        {
            Assert.Equal(want[0], x, 1e-3f);
            Assert.Equal(want[1], width, 1e-3f);
        }
    }

    [Fact]
    public void A_tweened_weight_animates_the_row_frame_by_frame_and_settles_where_it_ends()
    {
        var row = ElementRow("-/1", "-/1");
        _host.RunFrames(1);
        var element = row.Children[0].GetComponent<LayoutElement>()!;
        element.FlexibleWidthTo(0f, 0.5f).SetEase(Ease.Linear);

        _host.RunFrames(15); // halfway: weights 0.5 and 1 share the 980 left
        Assert.Equal(980f / 3f, Placed(row)[0].Width, 0.5f);
        Assert.Equal(980f * 2f / 3f, Placed(row)[1].Width, 0.5f);

        _host.RunFrames(20);
        Assert.Equal([(-500f, 0f), (10f, 980f)], Placed(row));
    }

    [Fact]
    public void Laying_out_a_row_whose_weights_move_allocates_nothing_per_frame()
    {
        var row = ElementRow("-/1", "100/1", "60", "-/2");
        row.Children[0].GetComponent<LayoutElement>()!.FlexibleWidthTo(0f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        _host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
