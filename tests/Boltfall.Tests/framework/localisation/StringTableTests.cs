/*
 * Checks StringTable lookups against small tables built in memory. The constructor begins a run
 * and makes a headless host, and Table adds the component to the persistent scene and, unless told
 * otherwise, waits for Create, without which no id resolves. The tests set the static
 * CurrentLangCode afterwards, and Get goes by the language current at the time of the call.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using Norvale_UI;

namespace Boltfall.Tests.framework.localisation;

public sealed class StringTableTests
{
    private readonly HeadlessHost _host;

    public StringTableTests()
    {
        GameStatics.BeginRun();
        _host = new HeadlessHost();
    }

    private static StringDataSO Asset(params (string Id, string Value)[] entries) =>
        new() { entries = [.. entries.Select(static e => new StringEntry { id = e.Id, value = e.Value })] };

    /// <summary>
    /// The fill action runs before the creation, so a test can take a language away in time. With
    /// create false the caller gets a table that has not been created, to look at it in that state
    /// or to make the creation fail itself.
    /// </summary>
    private StringTable Table(Action<StringTable>? fill = null, bool create = true)
    {
        // The gaps matter: "only_en" and "coins" exist in English only, Japanese has the same id
        // in two assets, and Cn gets no assets.
        var table = new StringTable
        {
            en = [Asset(("btn_confirm", "OK"), ("only_en", "English only"), ("coins", "{0} of {1} coins"))],
            kr = [Asset(("btn_confirm", "확인"))],
            jp = [Asset(("btn_confirm", "OK")), Asset(("btn_confirm", "はい"))],
            tw = [Asset(("btn_confirm", "確定"))],
        };
        fill?.Invoke(table);
        _host.Loop.Scenes.Persistent.CreateNode("StringTable").AddComponent(table);
        if (create)
        {
            Assert.True(_host.Await(table.Create));
        }
        return table;
    }

    /// <summary>
    /// Cn and the undefined code 7 have no table, so the whole lookup moves to English and gives
    /// "OK".
    /// </summary>
    [Theory]
    [InlineData(LangCodes.En, "OK")]
    [InlineData(LangCodes.Kr, "확인")]
    [InlineData(LangCodes.Tw, "確定")]
    [InlineData(LangCodes.Cn, "OK")]
    [InlineData((LangCodes)7, "OK")]
    public void A_lookup_reads_the_current_language_and_english_for_a_language_without_a_table(LangCodes language, string expected)
    {
        var table = Table();
        LanguageDropBox.CurrentLangCode = language;

        Assert.Equal(expected, table.Get("btn_confirm"));
    }

    [Fact]
    public void Of_two_assets_of_one_language_with_the_same_id_the_later_one_wins()
    {
        var table = Table();
        LanguageDropBox.CurrentLangCode = LangCodes.Jp;

        Assert.Equal("はい", table.Get("btn_confirm"));
    }

    [Theory]
    [InlineData("only_en", "@only_en")]
    [InlineData("nowhere", "@nowhere")]
    [InlineData("   ", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_missing_id_shows_at_and_the_id_even_when_english_has_it_and_a_blank_id_shows_nothing(string? id, string expected)
    {
        var table = Table();
        LanguageDropBox.CurrentLangCode = LangCodes.Jp;

        Assert.Equal(expected, table.Get(id));
    }

    [Fact]
    public void Before_it_is_created_every_lookup_shows_the_id()
    {
        var table = Table(create: false);

        Assert.Equal("@btn_confirm", table.Get("btn_confirm"));
    }

    [Fact]
    public void A_formatted_lookup_fills_the_values_in_and_gives_the_text_as_it_is_when_they_fall_short()
    {
        var table = Table();

        Assert.Equal("3 of 10 coins", table.Get("coins", 3, 10));
        // The pattern asks for {1} and gets only one value, which plain string formatting answers
        // with an exception; the lookup returns the raw pattern instead.
        Assert.Equal("{0} of {1} coins", table.Get("coins", 3));
    }

    /// <summary>
    /// Creation is all or nothing: Korean alone is missing, yet afterwards "btn_confirm" is not
    /// found in English either. The message names the language so that the missing asset can be
    /// traced.
    /// </summary>
    [Fact]
    public void A_language_without_assets_fails_the_creation_and_leaves_every_lookup_showing_the_id()
    {
        var table = Table(t => t.kr = null, create: false);

        var error = Assert.Throws<InvalidOperationException>(() => _host.Await(table.Create));

        Assert.Contains("Korean", error.Message);
        Assert.Equal("@btn_confirm", table.Get("btn_confirm"));
    }
}
