using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using Norvale_Plugins;

/// <summary>
/// The one way the player receives anything. A grant is written to the player's data and saved at the call, so
/// nothing is lost to an animation; its icons then fly to the counter, which rises as they land, and the completion
/// runs once, after the last landing, or at once when nothing can fly (no icon or counter, the counter's scene
/// unloaded, the game quitting), the reason logged. Any number of grants may be in flight at once.
/// </summary>
public sealed class GameItemProvider
{
    public const float DefaultThrowSpeed = 20f;

    private const int MostIcons = 4;
    private const int AllIconsUpTo = 5;
    private const float IconsPerUnit = 0.3f;

    private readonly Dictionary<ItemType, AbstractProvider> _providerStrategies = new()
    {
        [ItemType.ItemHammer] = new Hammer_Provider(),
        [ItemType.ItemMagnet] = new Magnet_Provider(),
        [ItemType.ItemStashAdder] = new Stash_Provider(),
        [ItemType.ItemToolbox] = new ToolBox_Provider(),
        [ItemType.Gold] = new Gold_Provider(),
        [ItemType.Heart] = new Heart_Provider(),
        [ItemType.UnlimitedHeart] = new UnLimitedHeart_Provider(),
        [ItemType.NoAds] = new NoAds_Provider(),
        [ItemType.CatCoin] = new CatCoin_Provider(),
    };

    /// <summary>
    /// Grants <paramref name="qty"/> of the property's item; returns at once. <paramref name="complete"/> runs exactly
    /// once: when the icons have landed, at once for the ad removal, or at once (the failure logged) when the grant
    /// could not be made or its flight cannot run.
    /// </summary>
    public void ProvideAction(ProviderProperty property, int qty, Action? complete)
    {
        var once = Once(property.ThrowItem, complete);
        var loop = GetThrowLoop(qty);
        try
        {
            var start = GetThrowPoint(property);
            var speed = GetThrowSpeed(property);
            if (!_providerStrategies.TryGetValue(property.ThrowItem, out var strategy))
            {
                throw new ArgumentOutOfRangeException(nameof(property), property.ThrowItem, "no reward strategy");
            }
            strategy.DoAction(start, speed, qty, loop, once);
        }
        catch (Exception error)
        {
            GameServices.Log.Error("Not Support ItemType : " + property.ThrowItem + ", " + error.Message);
            once();
        }
    }

    /// <summary>How many icons fly: 1 for nothing, one each up to 5, else 0.3 an item up to 4.</summary>
    public static int GetThrowLoop(int qty) => qty switch
    {
        <= 0 => 1,
        <= AllIconsUpTo => qty,
        _ => Math.Min(MostIcons, (int)(qty * IconsPerUnit)),
    };

    /// <summary>The given point, or, when it is exactly zero, the last touch in the interface plane.</summary>
    public static Vector3 GetThrowPoint(ProviderProperty property) =>
        property.ThrowPoint != Vector3.Zero ? property.ThrowPoint : Vector_Util.GetInputPos(GameServices.Loop?.Input.Position ?? Vector2.Zero);

    public static float GetThrowSpeed(ProviderProperty property) => property.ThrowSpeed > 0f ? property.ThrowSpeed : DefaultThrowSpeed;

    /// <summary>The caller's completion, run at most once; its own failure is logged, not passed back into the grant.</summary>
    private static Action Once(ItemType item, Action? complete) => () =>
    {
        var run = complete;
        complete = null;
        try
        {
            run?.Invoke();
        }
        catch (Exception error)
        {
            GameServices.Log.Error(error, "Error in the completion of a {Item} grant", item);
        }
    };
}
