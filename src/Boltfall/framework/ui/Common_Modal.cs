namespace Norvale_UI;

/// <summary>A plain modal whose content is set up where it is built.</summary>
public sealed class Common_Modal : UI_Base
{
    public override void OnOpenComplete() { }
}
