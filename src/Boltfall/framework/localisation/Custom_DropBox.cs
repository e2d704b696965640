using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The language drop-down: its options are the languages in code order, so it starts on the current language.</summary>
public sealed class Custom_DropBox : Dropdown
{
    protected override void OnStart()
    {
        var index = (int)LanguageDropBox.CurrentLangCode;
        SetValueWithoutNotify(index < 0 || index >= Options.Count ? 0 : index);
    }
}
