/*
 * Pins down how LanguageDropBox.CurrentLang settles on a language. Each test gets its own
 * preference store in a temporary directory, attached to the game services before the call, and
 * hands in a fake lookup for environment variables, so the machine's real locale plays no part.
 * Together the tests fix the order of precedence: the run language, then the stored number, then
 * the locale variables.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Storage;
using Boltfall.Testing;
using Norvale_UI;

namespace Boltfall.Tests.framework.localisation;

public sealed class CurrentLanguageTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly PreferenceStore _store;

    public CurrentLanguageTests()
    {
        GameStatics.BeginRun();
        _store = new PreferenceStore(_dir.File("prefs.db"), Serilog.Core.Logger.None);
        GameServices.Attach(new RunServices { Store = _store });
    }

    public void Dispose()
    {
        // The store goes first because its file lies in the directory that is removed next.
        _store.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Null stands for a variable that is not set and "" for one set to nothing, which the rows
    /// below tell apart.
    /// </summary>
    private static Func<string, string?> Locale(string? all, string? messages, string? lang) => name => name switch
    {
        "LC_ALL" => all,
        "LC_MESSAGES" => messages,
        "LANG" => lang,
        _ => null,
    };

    /// <summary>
    /// LC_ALL is asked before LC_MESSAGES and LANG, and an empty value counts as unset: ("",
    /// "ko_KR.UTF-8", "en_US.UTF-8") gives Kr. The first filled variable decides alone, so en_GB in
    /// LC_ALL gives En although LANG is Korean. Of the Chinese locales only TW, HK and MO lead to
    /// Tw.
    /// </summary>
    [Theory]
    [InlineData(null, null, "ko_KR.UTF-8", LangCodes.Kr)]
    [InlineData(null, null, "ja_JP.UTF-8", LangCodes.Jp)]
    [InlineData(null, null, "zh_TW.UTF-8", LangCodes.Tw)]
    [InlineData(null, null, "zh_HK", LangCodes.Tw)]
    [InlineData(null, null, "zh_MO.UTF-8@pinyin", LangCodes.Tw)]
    [InlineData(null, null, "zh_CN.UTF-8", LangCodes.En)]
    [InlineData(null, null, "zh", LangCodes.En)]
    [InlineData(null, null, "fr_FR.UTF-8", LangCodes.En)]
    [InlineData(null, null, "C.UTF-8", LangCodes.En)]
    [InlineData(null, null, null, LangCodes.En)]
    [InlineData("ja_JP.UTF-8", "ko_KR.UTF-8", "en_US.UTF-8", LangCodes.Jp)]
    [InlineData("", "ko_KR.UTF-8", "en_US.UTF-8", LangCodes.Kr)]
    [InlineData("", "", "zh_TW", LangCodes.Tw)]
    [InlineData("en_GB.UTF-8", null, "ko_KR.UTF-8", LangCodes.En)]
    public void A_first_launch_takes_the_language_of_the_first_locale_variable_set(string? all, string? messages, string? lang, LangCodes expected)
    {
        LanguageDropBox.CurrentLang(Locale(all, messages, lang));

        Assert.Equal(expected, LanguageDropBox.CurrentLangCode);
    }

    /// <summary>
    /// The system is Korean here, so the 0 row shows that a stored 0 counts as a choice and not as
    /// a missing key. The 9 row shows that the number is cast without a range check.
    /// </summary>
    [Theory]
    [InlineData(2, LangCodes.Jp)]
    [InlineData(0, LangCodes.En)]
    [InlineData(9, (LangCodes)9)]
    public void A_stored_choice_wins_over_the_system_and_is_taken_as_it_is(int stored, LangCodes expected)
    {
        _store.SetInt(LanguageDropBox.GameLang, stored);

        LanguageDropBox.CurrentLang(Locale(null, null, "ko_KR.UTF-8"));

        Assert.Equal(expected, LanguageDropBox.CurrentLangCode);
    }

    [Fact]
    public void The_run_language_wins_over_the_stored_one_and_is_never_stored()
    {
        _store.SetInt(LanguageDropBox.GameLang, (int)LangCodes.Kr);
        LanguageDropBox.RunLanguage = LangCodes.Tw;

        LanguageDropBox.CurrentLang(Locale(null, null, "ja_JP"));

        Assert.Equal(LangCodes.Tw, LanguageDropBox.CurrentLangCode);
        Assert.Equal((int)LangCodes.Kr, _store.GetInt(LanguageDropBox.GameLang));
    }
}
