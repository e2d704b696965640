using System.Globalization;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>The purchase popup's gold button: it shows the price of three and runs its action once per arming.</summary>
public sealed class PurchaseItemBtn : OneShotButton
{
    private Text? _cost;

    protected override void OnCreate()
    {
        base.OnCreate();
        _cost = Node.GetComponentInChildren<Text>(includeInactive: true);
    }

    /// <summary>Arms the button and shows the price of <paramref name="type"/>.</summary>
    public void SetBtn(ItemType type, Action action)
    {
        BtnAction = action;
        _cost?.Value = PurchaseItem.GetPrice(type).ToString(CultureInfo.InvariantCulture);
    }
}
