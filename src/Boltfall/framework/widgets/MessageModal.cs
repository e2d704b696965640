using Boltfall.Engine.Core;
using Boltfall.Engine.Layout;

namespace Norvale_UI;

/// <summary>
/// The message box: a localised title and message and up to as many buttons as it has, each armed with a label
/// and an action. A button's action closes the box when the caller wants it closed.
/// </summary>
public sealed class MessageModal : UI_Base
{
    public Localize_Text? title;

    public Localize_Text? message;

    public AbstractFunc_Btn[] btns = [];

    /// <summary>An empty key hides its block and leaves its text as it was.</summary>
    public void SetupMessage(string? titleKey, string? messageKey)
    {
        title?.Node.Parent?.SetActive(!string.IsNullOrEmpty(titleKey));
        message?.Node.SetActive(!string.IsNullOrEmpty(messageKey));
        title?.ManualLocalizeMessage(titleKey);
        message?.ManualLocalizeMessage(messageKey);
    }

    /// <summary>The distance between the middles of two buttons side by side.</summary>
    public float buttonPitch = 380f;

    /// <summary>Arms one button per entry, in order, and sets them in a centred row; the buttons past the entries are hidden.</summary>
    public void SetupBtn(BtnAction[] entries)
    {
        var shown = Math.Min(entries.Length, btns.Length);
        for (var i = 0; i < btns.Length; i++)
        {
            var button = btns[i];
            if (i >= entries.Length)
            {
                button.SetAction(null);
                button.Node.SetActive(false);
                continue;
            }
            button.Node.SetActive(true);
            if (button.Node.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = rect.AnchoredPosition with { X = RowLayout.X(i, shown, buttonPitch) };
            }
            button.SetAction(entries[i].btnAction);
            button.Node.GetComponentInChildren<Localize_Text>()?.ManualLocalizeMessage(entries[i].btnKey);
        }
    }

    public override void OnOpenComplete() { }
}
