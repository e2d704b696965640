using System.Globalization;
using System.Text;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The support button: a mail to the support mailbox with the device, the player's level and the recent errors.</summary>
public sealed class Feedback : AbstractFunc_Btn
{
    public string[] subjectNames = [];

    public string ToMail = "";

    private readonly StringBuilder _builder = new();
    private string _deviceText = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        _deviceText = DeviceText();
    }

    public override void OnPointerClick(PointerEventData eventData) => Contact();

    public override void SetID() => throw new NotImplementedException();

    public override void SetAction(Action? action) => throw new NotImplementedException();

    /// <summary>The subject by language: Korean, Japanese and Simplified Chinese have their own, every other language the English one.</summary>
    public string Subject() => LanguageDropBox.CurrentLangCode switch
    {
        LangCodes.Kr => SubjectAt(0),
        LangCodes.Jp => SubjectAt(3),
        LangCodes.Cn => SubjectAt(2),
        _ => SubjectAt(1),
    };

    /// <summary>The mail's address with its subject and body, percent-encoded.</summary>
    public string MailAddress()
    {
        _builder.Clear();
        _builder.Append('\n').Append('\n').Append('\n');
        _builder.Append("Device Information:").Append('\n');
        _builder.Append(_deviceText).Append('\n');
        _builder.Append("\nRecent Exceptions:").Append('\n');
        _builder.Append(ExceptionLogger.GetRecentExceptionsAsString()).Append('\n');
        return "mailto:" + ToMail + "?subject=" + Uri.EscapeDataString(Subject()) + "&body=" + Uri.EscapeDataString(_builder.ToString());
    }

    public void Contact() => GameServices.UrlOpener?.Open(MailAddress());

    private string SubjectAt(int index) => index < subjectNames.Length ? subjectNames[index] : "";

    private static string DeviceText() => string.Join('\n',
        "VELMORA\n\n",
        "Device Model: " + ApplicationInfo.DeviceModel,
        "Device OS: " + ApplicationInfo.OperatingSystem,
        "Version_Platform: " + ApplicationInfo.Version + ApplicationInfo.Platform,
        "User Level : " + (Data.Player?.Level.Value ?? 0).ToString(CultureInfo.InvariantCulture));
}
