using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

/// <summary>The number on an item button's count badge: the count of its info group's item as a plain integer.</summary>
public sealed class ItemCountText : Component
{
    /// <summary>The badge whose item this counts.</summary>
    public ItemInfoGroup? InfoGroup;

    private Text? _countText;
    private ItemCountWatch? _observableItem;

    protected override void OnCreate()
    {
        _countText = GetComponent<Text>();
        if (InfoGroup is null || _countText is null)
        {
            Log.Error("{Text:l}", $"ItemCountText on '{Node.Name}': the info group or the count text is missing; check the badge.");
        }
    }

    protected override void OnEnable()
    {
        if (InfoGroup is null)
        {
            return;
        }
        _observableItem = new ItemCountWatch(InfoGroup.InfoType, Show);
        _observableItem.Begin(Log);
    }

    protected override void OnDisable()
    {
        _observableItem?.End();
        _observableItem = null;
    }

    private void Show(int count)
    {
        if (_countText is not null)
        {
            _countText.Value = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
