using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The texts of every active localised text component, which the language change redraws before the restart.</summary>
public static class Text_Refresh
{
    public static List<Text> RegisteredTexts => GameStatics.Slot<Registry>().Texts;

    public static void RegisterText(Text text)
    {
        if (!RegisteredTexts.Contains(text))
        {
            RegisteredTexts.Add(text);
        }
    }

    public static void UnregisterText(Text text) => RegisteredTexts.Remove(text);

    /// <summary>Lays every listed text out anew; destroyed ones are passed over.</summary>
    public static void RefreshAllTexts()
    {
        foreach (var text in RegisteredTexts)
        {
            if (!text.IsDestroyed)
            {
                text.SetAllDirty();
            }
        }
    }

    private sealed class Registry
    {
        public readonly List<Text> Texts = [];
    }
}
