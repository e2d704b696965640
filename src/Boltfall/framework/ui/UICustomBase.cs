namespace Norvale_UI;

/// <summary>
/// A screen without a canvas of its own: it opens on top of its siblings with its motion, but sets no sort
/// order, raises no open notification and leaves the HUD alone. Build it without a dim.
/// </summary>
public class UICustomBase : UI_Base
{
    protected override void OnCreate() => RememberOriginScale();

    public override void Open()
    {
        Node.SetAsLastSibling();
        PlayOpening();
    }

    public override void OnOpenComplete() { }
}
