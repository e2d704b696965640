using Serilog;

namespace Norvale_UI;

/// <summary>
/// The current language, chosen at start-up from the stored choice or the system's language, and the settings'
/// language drop-down: another language is confirmed in a prompt and applied by restarting the game.
/// </summary>
public sealed class LanguageDropBox : CommonDropBox
{
    /// <summary>The preference key of the confirmed language.</summary>
    public const string GameLang = "GameLanguage";

    public MessageModal? modal;

    private LangCodes _previousLangCode;

    /// <summary>Read by every lookup; English until <see cref="CurrentLang"/> runs.</summary>
    public static LangCodes CurrentLangCode
    {
        get => GameStatics.Slot<Choice>().Current;
        set => GameStatics.Slot<Choice>().Current = value;
    }

    /// <summary>A language asked for on the command line: it wins over the stored one for this run and is never stored.</summary>
    public static LangCodes? RunLanguage
    {
        get => GameStatics.Slot<Choice>().RunLanguage;
        set => GameStatics.Slot<Choice>().RunLanguage = value;
    }

    /// <summary>Reads the system language from the process's locale variables.</summary>
    public static void CurrentLang() => CurrentLang(Environment.GetEnvironmentVariable);

    /// <summary>The stored language, used as it is; the system language when none is stored; the run's language over both.</summary>
    public static void CurrentLang(Func<string, string?> getVariable)
    {
        var fallback = SystemLanguage.Current(getVariable);
        var store = GameServices.OptionalPreferences;
        CurrentLangCode = store is not null && store.HasKey(GameLang) ? (LangCodes)store.GetInt(GameLang) : fallback;
        if (RunLanguage is { } run)
        {
            CurrentLangCode = run;
        }
    }

    public override void ChangedValue(int newValue)
    {
        base.ChangedValue(newValue);
        ApplyLanguageChange();
    }

    public void ApplyLanguageChange()
    {
        _previousLangCode = CurrentLangCode;
        var code = currentValue switch
        {
            0 => Changing(LangCodes.En, "English"),
            1 => Changing(LangCodes.Kr, "Korean"),
            2 => Changing(LangCodes.Jp, "Japanese"),
            3 => Changing(LangCodes.Tw, "ChineseTraditional"),
            _ => Unsupported(currentValue),
        };
        if (code == _previousLangCode)
        {
            return;
        }
        CurrentLangCode = code;
        modal = UI_Controller.Instance?.Open<MessageModal>(UIType.MessageModal);
        modal?.SetupBtn(SetBtn(code));
        modal?.SetupMessage("", SetMessage());
    }

    public BtnAction[] SetBtn(LangCodes code) =>
    [
        new BtnAction("btn_confirm", () => Confirm(code)),
        new BtnAction("btn_cancel", Cancel),
    ];

    public string SetMessage() => "message_app_restart";

    private LangCodes Changing(LangCodes code, string name)
    {
        Log.Information("Changing language to " + name);
        return code;
    }

    private LangCodes Unsupported(int index)
    {
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Unsupported language index: {0}", index));
        return LangCodes.En;
    }

    /// <summary>Stores the choice, then restarts the game into it; the prompt stays until the game goes.</summary>
    private static void Confirm(LangCodes code)
    {
        if (GameServices.OptionalPreferences is { } store)
        {
            store.SetInt(GameLang, (int)code);
            store.Save();
        }
        Text_Refresh.RefreshAllTexts();
        ApplicationRestart.Restart();
    }

    /// <summary>
    /// Restores the language first, so that putting the drop-down back finds nothing changed and asks nothing. An
    /// option that the earlier language has none of (a Simplified Chinese run) shows the first option without a
    /// change, which would otherwise prompt for English.
    /// </summary>
    private void Cancel()
    {
        CurrentLangCode = _previousLangCode;
        if (dropdown is { } box)
        {
            var index = (int)_previousLangCode;
            if (index < 0 || index >= box.Options.Count)
            {
                Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Invalid language index: {0}, options count: {1}", index, box.Options.Count));
                box.SetValueWithoutNotify(0);
            }
            else
            {
                box.Value = index;
                if (box.CaptionText is { } caption)
                {
                    caption.Value = box.Options[index];
                }
            }
        }
        modal?.Close();
        modal = null;
    }

    private sealed class Choice
    {
        public LangCodes Current;
        public LangCodes? RunLanguage;
    }
}
