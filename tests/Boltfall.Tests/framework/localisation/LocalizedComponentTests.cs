/*
 * Checks the components that show something by language, namely Localize_Text with the
 * Text_Refresh register and LocalizedImage, and also the blinking Indicator. The constructor puts
 * a small English table into the scene and waits for its creation before any label exists, because
 * a label looks its id up when it starts. Label then builds a text, attaches the component and
 * runs one frame so that this start has happened before a test asserts.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.framework.localisation;

public sealed class LocalizedComponentTests : IDisposable
{
    private readonly KitBed _bed = new();

    public LocalizedComponentTests()
    {
        // The value of "quote" has the curly apostrophe U+2019, and "hollow" is a known id with
        // nothing to show.
        var table = new StringTable
        {
            en = [new StringDataSO { entries = [new() { id = "quote", value = "Don\u2019t stop" }, new() { id = "hollow", value = "" }] }],
        };
        _bed.Screens.Scene.CreateNode("StringTable").AddComponent(table);
        _bed.Screens.Host.Await(table.Create);
        LanguageDropBox.CurrentLangCode = LangCodes.En;
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Without a component of its own the caller gets a plain one for the id; with one, the id only
    /// names the node and the component's own stringId is looked up.
    /// </summary>
    private Localize_Text Label(string id, Localize_Text? component = null)
    {
        var node = Ui.Panel(_bed.Canvas, id).Text(null, "before", 40f, Color.Black).Node;
        var label = node.AddComponent(component ?? new Localize_Text { stringId = id });
        _bed.Screens.Host.RunFrames(1);
        return label;
    }

    /// <summary>
    /// Four outcomes: a curly apostrophe is shown as a straight one, a known id with an empty value
    /// names itself as missing, an unknown id is shown after an @, and an empty id leaves the text
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData("quote", "Don't stop")]
    [InlineData("hollow", "[Missing Text for hollow]")]
    [InlineData("absent", "@absent")]
    [InlineData("", "before")]
    public void A_text_shows_its_looked_up_id_when_it_starts(string id, string shown)
    {
        Assert.Equal(shown, Label(id).text!.Value);
    }

    /// <summary>
    /// The first component has no text set and takes the one on its node, the second is handed its
    /// text. Only the first may change AutoSize and Wrap.
    /// </summary>
    [Fact]
    public void The_flags_apply_to_a_text_it_finds_itself_and_not_to_one_it_was_given()
    {
        var found = Label("quote", new Localize_Text { stringId = "quote", useAutoSizing = true, useLineWrapping = true });
        var given = Ui.Panel(_bed.Canvas, "given").Text(null, "", 40f, Color.Black).Get<Text>();
        given.Node.AddComponent(new Localize_Text { text = given, useAutoSizing = true, useLineWrapping = true });

        Assert.Equal((true, true), (found.text!.AutoSize, found.text.Wrap));
        Assert.Equal((false, false), (given.AutoSize, given.Wrap));
    }

    [Fact]
    public void Active_texts_are_listed_once_and_a_destroyed_one_is_passed_over_when_they_are_refreshed()
    {
        var label = Label("quote");
        // The label's start has already registered this text, so the second registration must not
        // add another entry.
        Text_Refresh.RegisterText(label.text!);
        Assert.Single(Text_Refresh.RegisteredTexts);

        label.Node.Destroy();
        // Refreshing right after the destroy, before any frame has run, makes the refresh deal
        // with a text whose node is gone.
        Text_Refresh.RefreshAllTexts();
        _bed.Screens.Host.RunFrames(1);

        Assert.Empty(Text_Refresh.RegisteredTexts);
    }

    /// <summary>
    /// Zero is the hard row: a colour merely scaled by its alpha would lose its red, green and blue
    /// there and come back black. Fifteen frames are 0.25 s at 60 frames a second, enough for the
    /// 0.2 s fade.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void A_text_faded_out_and_in_again_comes_back_in_its_own_colour(float low)
    {
        var label = Label("quote");
        label.text!.Color = Color.Orange;

        label.SetAlpha(low);
        label.FadeAlpha(1f, 0.2f);
        _bed.Screens.Host.RunFrames(15);

        Assert.Equal(Color.Orange, label.text.Color);
    }

    [Theory]
    [InlineData(LangCodes.Jp, "jp", false)]
    [InlineData(LangCodes.Cn, "editor", true)]
    public void A_picture_follows_the_language_and_keeps_its_own_where_the_language_has_none(LangCodes language, string shown, bool logged)
    {
        LanguageDropBox.CurrentLangCode = language;
        // Each sprite gets its own width, so the size of the node also tells which one was
        // applied: the Japanese one makes it 300 by 10.
        static Sprite Named(int width) => new(Texture.White, new Rectangle(0, 0, width, 10), new Vector2(0.5f), 100f);
        var sprites = new Dictionary<string, Sprite> { ["editor"] = Named(1), ["jp"] = Named(300) };
        var node = Ui.Panel(_bed.Canvas, "logo").Image(sprites["editor"], Color.White).Node;

        // There is no sprite for Cn here, so that row keeps the image's own sprite and logs an
        // error.
        node.AddComponent(new LocalizedImage { _en = Named(2), _kr = Named(3), _jp = sprites["jp"], _tw = Named(4) });

        Assert.Same(sprites[shown], node.GetComponent<Image>()!.Sprite);
        Assert.Equal(logged, _bed.Log.Messages(LogEventLevel.Error).Contains("LocalizedImage: Sprite not found for current language."));
        if (!logged)
        {
            Assert.Equal(new Vector2(300f, 10f), node.RectTransform.SizeDelta);
        }
    }

    /// <summary>
    /// One blink takes about a second: the alpha is near its lowest, 40 to 60 of 255, after half a
    /// second and above 240 again after the other half.
    /// </summary>
    [Fact]
    public void An_indicator_starts_hidden_and_blinks_while_shown()
    {
        var node = Ui.Panel(_bed.Canvas, "dot").Image(null, Color.Red).Node;
        var indicator = node.AddComponent<Indicator>();
        _bed.Screens.Start();
        Assert.False(node.ActiveSelf);

        indicator.OnIndicator(true);
        _bed.Screens.Seconds(0.5);
        var dimmest = node.GetComponent<Image>()!.Color.A;
        _bed.Screens.Seconds(0.5);

        Assert.InRange(dimmest, 40, 60);
        Assert.True(node.GetComponent<Image>()!.Color.A > 240);
    }
}
