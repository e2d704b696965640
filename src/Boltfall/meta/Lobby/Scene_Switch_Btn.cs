using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

/// <summary>The lobby's level badge: shows the player's level; tapping it does nothing.</summary>
public sealed class Scene_Switch_Btn : Component
{
    public Text? levelValue;

    protected override void OnEnable()
    {
        if (levelValue is not null)
        {
            levelValue.Value = (Data.Player?.Level.Value ?? 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
