namespace Norvale_UI;

/// <summary>The language the system asks for, from the locale variables LC_ALL, LC_MESSAGES and LANG, first set one first.</summary>
public static class SystemLanguage
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>Korean, Japanese or Traditional Chinese (Taiwan, Hong Kong, Macau) when the locale is one of them; English otherwise.</summary>
    public static LangCodes Current(Func<string, string?> getVariable)
    {
        foreach (var variable in LocaleVariables)
        {
            if (getVariable(variable) is { Length: > 0 } locale)
            {
                return FromLocale(locale);
            }
        }
        return LangCodes.En;
    }

    /// <summary>A POSIX locale such as "ko_KR.UTF-8" or "zh_TW@calendar".</summary>
    public static LangCodes FromLocale(string locale)
    {
        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var language = parts[0].ToLowerInvariant();
        var territory = parts.Length > 1 ? parts[^1].ToUpperInvariant() : "";
        return language switch
        {
            "ko" => LangCodes.Kr,
            "ja" => LangCodes.Jp,
            "zh" when territory is "TW" or "HK" or "MO" => LangCodes.Tw,
            _ => LangCodes.En,
        };
    }
}
