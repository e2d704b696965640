/*
 * Drives the language drop-down of the settings screen through a SettingsBed that starts in
 * Korean. Choose taps the drop-down and one option, and the tests then look at the top screen, the
 * drop-down, the store and the log. Picking another language switches CurrentLangCode at once and
 * raises a restart question. Only its OK button writes the choice, while its cancel button puts
 * the old language back.
 */
using Boltfall.Engine.Storage;
using Boltfall.Engine.UI;
using Norvale_UI;
using Serilog.Events;

namespace Boltfall.Tests.framework.localisation;

public sealed class LanguageChangeTests : IDisposable
{
    private readonly SettingsBed _bed = new(LangCodes.Kr);

    public void Dispose() => _bed.Dispose();

    private Custom_DropBox Dropdown => _bed.Find("LanguageDropBox").GetComponent<Custom_DropBox>()!;

    /// <summary>
    /// The second of frames at the end lets the list close and a message open before anything is
    /// asserted.
    /// </summary>
    private void Choose(int option)
    {
        _bed.Tap("LanguageDropBox");
        _bed.Tap($"Option_{option}");
        _bed.Kit.Screens.Seconds(1);
    }

    /// <summary>
    /// The last active screen in the order list that is not closing, so a screen still animating
    /// out is passed over; null when there is none.
    /// </summary>
    private UI_Base? TopScreen => _bed.Controller.OrderViewList.LastOrDefault(static s => s.Node.ActiveSelf && !s.IsClosing);

    [Fact]
    public void The_drop_down_starts_on_the_current_language()
    {
        _bed.OpenSettings();

        Assert.Equal(1, Dropdown.Value);
        Assert.Equal("한국어", Dropdown.CaptionText!.Value);
    }

    [Fact]
    public void Choosing_the_current_language_asks_nothing()
    {
        _bed.OpenSettings();

        Choose(1);

        Assert.Same(_bed.Settings, TopScreen);
        Assert.Equal(LangCodes.Kr, LanguageDropBox.CurrentLangCode);
    }

    /// <summary>
    /// CurrentLangCode already has to be Japanese while the question is up, since its words and
    /// buttons are looked up in that language. The store must not have the key yet.
    /// </summary>
    [Fact]
    public void Another_language_asks_in_that_language_before_anything_is_stored()
    {
        _bed.OpenSettings();

        Choose(2);

        Assert.Same(_bed.Message, TopScreen);
        Assert.Equal(LangCodes.Jp, LanguageDropBox.CurrentLangCode);
        Assert.Equal("言語を切り替えるには、ゲームの再起動が必要です。今すぐ再起動しますか？", _bed.Message.message!.text!.Value);
        Assert.Equal(["OK", "キャンセル"], _bed.Message.btns.Select(static b => b.Node.GetComponentInChildren<Text>()!.Value));
        Assert.False(_bed.Message.title!.Node.Parent!.ActiveSelf);
        Assert.False(_bed.Kit.Store.HasKey(LanguageDropBox.GameLang));
        Assert.Contains("Changing language to Japanese", _bed.Kit.Log.Messages(LogEventLevel.Information));
    }

    /// <summary>
    /// Setting the drop-down back to 1 is itself a change of value, so the hidden message and the
    /// settings screen on top show that it was not taken for a new choice.
    /// </summary>
    [Fact]
    public void Cancelling_restores_the_language_and_the_drop_down_asks_no_second_time_and_stores_nothing()
    {
        _bed.OpenSettings();
        Choose(3);

        _bed.Tap("btns1");
        _bed.Kit.Screens.Seconds(1);

        Assert.Equal(LangCodes.Kr, LanguageDropBox.CurrentLangCode);
        Assert.Equal((1, "한국어"), (Dropdown.Value, Dropdown.CaptionText!.Value));
        Assert.Same(_bed.Settings, TopScreen);
        Assert.False(_bed.Message.Node.ActiveSelf);
        Assert.False(_bed.Kit.Store.HasKey(LanguageDropBox.GameLang));
        Assert.False(_bed.Kit.Restart.IsRequested);
    }

    [Fact]
    public void Confirming_stores_the_choice_saves_the_store_and_the_game_and_restarts()
    {
        var holder = _bed.Kit.Screens.Scene.CreateNode("Data").AddComponent(new Data());
        // The frame lets the Data component start before its player is used.
        _bed.Kit.Screens.Host.RunFrames(1);
        Data.Player!.Level.Value = 7;
        _bed.OpenSettings();
        Choose(0);

        _bed.Tap("btns0");

        Assert.True(_bed.Kit.Restart.IsRequested);
        Assert.True(_bed.Message.Node.ActiveSelf);
        // A second store opened on the same path sees only what was really saved. The default of
        // -1 keeps a missing key apart from En, which is stored as 0.
        using var reread = new PreferenceStore(_bed.Kit.Store.Path, Serilog.Core.Logger.None);
        Assert.Equal((int)LangCodes.En, reread.GetInt(LanguageDropBox.GameLang, -1));
        Assert.True(reread.HasKey(DataDefine.KEY_PLAYER_DATA));
        Assert.NotNull(holder);
    }

    /// <summary>
    /// Cn has index 4 while the options run from 0 to 3. Cancelling therefore restores the language
    /// itself, but the drop-down falls back to option 0 with a warning, and that fallback must not
    /// count as choosing English.
    /// </summary>
    [Fact]
    public void Cancelling_from_a_language_the_drop_down_has_no_option_for_shows_the_first_option_and_asks_nothing()
    {
        LanguageDropBox.CurrentLangCode = LangCodes.Cn;
        _bed.OpenSettings();
        Choose(2);

        _bed.Tap("btns1");
        _bed.Kit.Screens.Seconds(1);

        Assert.Equal(LangCodes.Cn, LanguageDropBox.CurrentLangCode);
        Assert.Equal(0, Dropdown.Value);
        Assert.Same(_bed.Settings, TopScreen);
        Assert.Contains("Invalid language index: 4, options count: 4", _bed.Kit.Log.Messages(LogEventLevel.Warning));
    }
}
