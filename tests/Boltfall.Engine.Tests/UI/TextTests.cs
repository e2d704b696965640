/*
 * Checks text layout and text drawing. The layout tests take a Text from Label, measured by simple
 * arithmetic rather than a font, and read its Layout, so the expected sizes, line breaks and
 * baselines can be worked out by hand. The drawing tests load a real font, draw a canvas into a
 * recording context and rely on the order of the calls: what lies beneath comes first and the
 * letters come last.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tests.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// The node belongs to no scene or canvas; layout needs just the rect's size and a measurer.
    /// The callback sets the text up before the caller first reads Layout.
    /// </summary>
    private static Text Label(float width, float height, Action<Text> configure)
    {
        var node = new Node("label", ui: true);
        node.RectTransform.SizeDelta = new Vector2(width, height);
        var text = node.AddComponent(new Text { Measurer = new MonospaceMeasurer() });
        configure(text);
        return text;
    }

    /// <summary>
    /// Auto size settles on whole numbers. Three lines in a height of 100 give 33, since 3 × 33 =
    /// 99 and 3 × 34 = 102. In a height of 60 the answer is 22: "aaaa bbbb" is 9 × 11 = 99 wide and
    /// stays on one line, while at 23 it would be 103.5, wrap to three lines and stand 69 tall.
    /// Twenty letters would need size 10 but stop at the minimum of 15 and run over. A full stop or
    /// exclamation mark of full width takes the character before it along to the next line, unless
    /// that would leave the line empty.
    /// </summary>
    [Theory]
    // Each character is half the size wide, each line the size tall.
    [InlineData("Play", 300f, 100f, 40f, false, false, 40f, "Play")]
    [InlineData("ABCDEFGHIJ", 100f, 100f, 40f, true, false, 20f, "ABCDEFGHIJ")]
    [InlineData("ABCDEFGHIJKLMNOPQRST", 100f, 100f, 40f, true, false, 15f, "ABCDEFGHIJKLMNOPQRST")]
    [InlineData("aaaa bbbb cccc", 100f, 200f, 40f, false, true, 40f, "aaaa|bbbb|cccc")]
    [InlineData("aaaa bbbb cccc", 100f, 100f, 40f, true, true, 33f, "aaaa|bbbb|cccc")]
    [InlineData("aaaa bbbb cccc", 100f, 60f, 40f, true, true, 22f, "aaaa bbbb|cccc")]
    [InlineData("abcdefghij", 100f, 200f, 40f, false, true, 40f, "abcde|fghij")]
    [InlineData("abcd！", 80f, 200f, 40f, false, true, 40f, "abc|d！")]
    [InlineData("ab。cd", 40f, 200f, 40f, false, true, 40f, "a|b。|cd")]
    [InlineData("a。bc", 20f, 200f, 40f, false, true, 40f, "a|。|b|c")]
    [InlineData("one\ntwo", 300f, 100f, 40f, true, false, 40f, "one|two")]
    [InlineData("one\nthree", 300f, 60f, 40f, true, false, 30f, "one|three")]
    public void Auto_size_shrinks_until_the_wrapped_text_fits(
        string value, float width, float height, float fontSize, bool autoSize, bool wrap, float expectedSize, string expectedLines)
    {
        var text = Label(width, height, t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.MinFontSize = 15f;
            t.AutoSize = autoSize;
            t.Wrap = wrap;
        });

        var layout = text.Layout;

        Assert.Equal(expectedSize, layout.FontSize);
        Assert.Equal(expectedLines, string.Join("|", layout.Lines.Select(l => l.Value)));
    }

    /// <summary>
    /// The rect's top is 50, so the top baseline is 50 - 16 = 34. In the middle the line spans 10
    /// to -10, giving 10 - 16 = -6; at the bottom its top is -30, giving -46. On the right x is 100
    /// - 40 = 60.
    /// </summary>
    [Theory]
    // "abcd" at 20 is 40 wide, its line 20 tall with the baseline 16 below the top, in a 200×100 rect around the origin.
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -100f, 34f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -20f, -6f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 60f, -46f)]
    public void Alignment_places_the_baseline_in_the_rect(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        var text = Label(200f, 100f, t =>
        {
            t.Value = "abcd";
            t.FontSize = 20f;
            t.HorizontalAlignment = horizontal;
            t.VerticalAlignment = vertical;
        });

        Assert.Equal(new Vector2(x, y), Assert.Single(text.Layout.Lines).Baseline);
    }

    [Fact]
    public void Text_lays_out_again_when_its_rect_changes()
    {
        var text = Label(300f, 200f, t =>
        {
            t.Value = "aaaa bbbb";
            t.FontSize = 20f;
            t.Wrap = true;
        });
        // Reading Layout here makes the text lay out once at the old width, so the later read
        // shows that a new rect replaces a layout already made. The text is 9 × 10 = 90 wide: it
        // fits in 300 but not in 80.
        Assert.Single(text.Layout.Lines);

        text.RectTransform.SizeDelta = new Vector2(80f, 200f);

        Assert.Equal(2, text.Layout.Lines.Count);
    }

    [Fact]
    public void A_text_marked_dirty_lays_out_anew_and_an_unchanged_one_keeps_its_lines()
    {
        var text = Label(300f, 200f, t => t.Value = "aaaa");
        var first = text.Layout;
        // Compares references, not content: a second read must return the very same layout object.
        Assert.Same(first, text.Layout);

        text.SetAllDirty();

        Assert.NotSame(first, text.Layout);
    }

    [Fact]
    public void With_the_real_font_auto_size_keeps_every_line_inside_the_box_and_draws_the_outline_beneath()
    {
        var font = new Font("Quicksand", [TestFonts.Read("Quicksand-Regular.ttf")]);
        var host = new HeadlessHost();
        var root = Ui.Root(host.Loop.Scenes.Persistent, "UI");
        var label = Ui.Panel(root.Node, "label").Size(300f, 120f)
            .Text(font, "Watch a short video to get three more screw slots", 60f, Color.White)
            .With<Text>(t =>
            {
                t.Wrap = true;
                t.AutoSize = true;
                t.OutlineWidth = 3f;
            })
            .Get<Text>();

        var layout = label.Layout;
        // The upper bound of 59 shows that the text did shrink from its set size of 60.
        Assert.InRange(layout.FontSize, label.MinFontSize, 59f);
        Assert.InRange(layout.Lines.Count * font.LineHeight(layout.FontSize), 0f, 120f);
        Assert.All(layout.Lines, line => Assert.InRange(font.Measure(line.Value, layout.FontSize).X, 0f, 300f));

        var context = new RecordingDrawContext();
        root.Get<Canvas>().DrawOverlay(context);
        var lines = layout.Lines.Count;
        // Eight outline copies and one fill for each line.
        Assert.Equal(lines * 9, context.Calls.Count);
        // The outlines of the whole text come before the first fill, so the outline of one line
        // cannot cover the letters of its neighbour.
        Assert.All(context.Calls.Take(lines * 8), call => Assert.Equal(Color.Black, call.Color));
        Assert.Equal(layout.Lines.Select(l => l.Value), context.Calls.Skip(lines * 8).Select(call => call.Text));
        Assert.All(context.Calls.Skip(lines * 8), call => Assert.Equal(Color.White, call.Color));
    }

    [Fact]
    public void A_text_faded_by_its_colour_fades_its_outline_alike()
    {
        var font = new Font("Quicksand", [TestFonts.Read("Quicksand-Regular.ttf")]);
        var root = Ui.Root(new HeadlessHost().Loop.Scenes.Persistent, "UI");
        // Multiplying a Color by 0.5 scales its alpha along with the rest, so the text is half
        // transparent while the black outline is set at full strength. The fade has to reach the
        // outline when it is drawn.
        Ui.Panel(root.Node, "label").Size(300f, 120f).Text(font, "Clear", 60f, Color.White * 0.5f)
            .With<Text>(t => (t.OutlineColor, t.OutlineWidth) = (Color.Black, 3f));

        var context = new RecordingDrawContext();
        root.Get<Canvas>().DrawOverlay(context);

        // "Clear" takes one line, so the first eight calls are its outline. Half of 255 lies
        // between 127 and 128, and the range leaves room for rounding.
        Assert.All(context.Calls.Take(8), call => Assert.InRange(call.Color.A, 126, 129));
        Assert.Equal(Color.White * 0.5f, context.Calls[^1].Color);
    }

    /// <summary>
    /// Every part has its own width or colour, so the tests can tell the layers apart in the
    /// recorded calls.
    /// </summary>
    private static readonly TextMaterial Dressed = new()
    {
        OutlineColor = Color.Navy,
        OutlineWidth = 8f,
        OuterOutlineColor = Color.White,
        OuterOutlineWidth = 5f,
        ShadowColor = Color.Black * 0.5f,
        ShadowOffset = new Vector2(0f, -6f),
    };

    /// <summary>One line "Tap" in a wide box, drawn once; gives the calls and where the bare line was drawn.</summary>
    private static (List<RecordingDrawContext.DrawCall> Calls, Vector2 Bare) DrawOneLine(TextMaterial material, Color color)
    {
        var font = new Font("Quicksand", [TestFonts.Read("Quicksand-Bold.ttf")]);
        var root = Ui.Root(new HeadlessHost().Loop.Scenes.Persistent, "UI");
        Ui.Panel(root.Node, "caption").Size(900f, 200f).Text(font, "Tap", 120f, color).With<Text>(t => t.Material = material);
        var context = new RecordingDrawContext();
        root.Get<Canvas>().DrawOverlay(context);
        // The letters are drawn last, on top and without an offset, so the last call marks the
        // place from which the outline copies are measured.
        return (context.Calls, context.Calls[^1].Origin);
    }

    [Fact]
    public void A_material_draws_its_shadow_then_outer_outline_then_outline_beneath_the_letters()
    {
        var (calls, bare) = DrawOneLine(Dressed, Color.White);

        // Wide rings take sixteen copies each; the shadow adds one on its own offset.
        Assert.Equal(17 + 16 + 16 + 1, calls.Count);
        Assert.All(calls.Take(17), c => Assert.Equal(Color.Black * 0.5f, c.Color));
        Assert.Equal(bare + new Vector2(0f, 6f), calls[0].Origin);
        // The outer outline starts where the inner one ends, so its copies lie 8 + 5 = 13 from the
        // letters. They follow the 17 shadow calls.
        Assert.All(calls.Skip(17).Take(16), c => Assert.Equal(13f, Vector2.Distance(bare, c.Origin), 1e-3f));
        Assert.All(calls.Skip(17).Take(16), c => Assert.Equal(Color.White, c.Color));
        // The inner outline comes after the outer one, at calls 33 to 48 counted from zero, and so
        // covers its inner part.
        Assert.All(calls.Skip(33).Take(16), c => Assert.Equal(8f, Vector2.Distance(bare, c.Origin), 1e-3f));
        Assert.All(calls.Skip(33).Take(16), c => Assert.Equal(Color.Navy, c.Color));
        Assert.Equal(Color.White, calls[^1].Color);
    }

    [Fact]
    public void A_faded_text_fades_its_whole_dress()
    {
        var (calls, _) = DrawOneLine(Dressed, Color.White * 0.5f);

        // The shadow is already half transparent, and the text's own half brings it to a quarter:
        // 255 / 4 is about 64.
        Assert.InRange(calls[0].Color.A, 62, 65);
        // These 32 calls are both outlines, 16 copies each; their colours are opaque, so the
        // text's half is the whole fade.
        Assert.All(calls.Skip(17).Take(32), c => Assert.InRange(c.Color.A, 126, 129));
    }

    [Fact]
    public void A_look_given_back_as_one_value_undoes_every_change_and_one_outline_setting_changes_that_alone()
    {
        var text = Label(300f, 100f, t => t.Material = Dressed);
        var remembered = text.Material;

        text.OutlineColor = Color.Red;
        // The record's equality compares the whole material, so this also shows that no other
        // setting moved along with the colour.
        Assert.Equal(Dressed with { OutlineColor = Color.Red }, text.Material);
        text.Material = TextMaterial.Plain;
        Assert.Equal(0f, text.OutlineWidth);
        text.Material = remembered;

        Assert.Equal(Dressed, text.Material);
    }

    [Fact]
    public void A_drawn_character_the_font_lacks_is_logged_once_as_a_gap()
    {
        var log = new Boltfall.Testing.LogCapture();
        var host = new HeadlessHost(log.Logger);
        var root = Ui.Root(host.Loop.Scenes.Persistent, "UI");
        var label = Ui.Panel(root.Node, "title").Size(400f, 100f)
            .Text(new Font("latin", [TestFonts.Read("Quicksand-Bold.ttf")]), "Play ボ", 40f, Color.White).Get<Text>();

        root.Get<Canvas>().DrawOverlay(new RecordingDrawContext());
        // The same text is drawn a second time to show that a gap already reported is not logged
        // again.
        root.Get<Canvas>().DrawOverlay(new RecordingDrawContext());
        // The new text repeats ボ, which has been reported, and brings two new characters. The
        // second warning therefore names just タ and ン, both in one line.
        label.Value = "ボタン";
        root.Get<Canvas>().DrawOverlay(new RecordingDrawContext());

        Assert.Equal(
            ["Font latin has no glyph for U+30DC 'ボ' in 'Play ボ' (title); they show as gaps",
             "Font latin has no glyph for U+30BF 'タ', U+30F3 'ン' in 'ボタン' (title); they show as gaps"],
            log.Messages(Serilog.Events.LogEventLevel.Warning));
    }
}
