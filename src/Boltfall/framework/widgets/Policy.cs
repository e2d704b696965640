using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>Opens the privacy policy or the terms of service in the browser, in Korean, Japanese or else English.</summary>
public sealed class Policy : AbstractFunc_Btn
{
    public enum PType
    {
        Private = 0,
        Terms = 1,
    }

    public PType type;

    public string PrivateURL = "";

    public string TermsURL = "";

    public override void OnPointerClick(PointerEventData eventData) => GameServices.UrlOpener?.Open(Address());

    public string Address() => (type == PType.Terms ? TermsURL : PrivateURL) + LanguageDropBox.CurrentLangCode switch
    {
        LangCodes.Jp => "-jp",
        LangCodes.Kr => "-kr",
        _ => "-en",
    };

    public override void SetID() => throw new NotImplementedException();

    public override void SetAction(Action? action) => throw new NotImplementedException();
}
