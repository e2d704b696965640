using Boltfall.Engine.Assets;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>
/// The heart settings, read from content/settings/heart.json at start-up: the maximum count and the recharge period.
/// Registered as the run's one instance when enabled.
/// </summary>
public sealed class HeartConfigSO
{
    public const string ResourcePath = "settings/heart";

    /// <summary>The period while the remote flag for short recharges is on.</summary>
    public const int ShortRechargeMinutes = 5;

    /// <summary>What the file is for, for its reader; the game ignores it.</summary>
    public string _description = "";

    public int _maxHeartNormal = 5;

    /// <summary>A second maximum that no rule reads.</summary>
    public int _maxHeartAdvanced = 8;

    public int _rechargeMinutes = 30;

    /// <summary>The registered settings; null, with an error logged, before any is.</summary>
    public static HeartConfigSO? Instance
    {
        get
        {
            var instance = GameStatics.Slot<Registration>().Instance;
            if (instance is null)
            {
                GameServices.Log.Error("The heart settings asset is not initialised: load it with the game's resources or reference it from a scene component.");
            }
            return instance;
        }
    }

    public int MaxHeart => _maxHeartNormal;

    /// <summary>Read anew at every use, so a remote flag that arrives late applies to the running clock too.</summary>
    public int RechargeMinutes => AppServicesCore.Instance.Remote.IsHeartChargeTime ? ShortRechargeMinutes : _rechargeMinutes;

    /// <summary>
    /// The settings of the content folder. A file that is missing or unreadable, or whose maximum or period is not
    /// above 0, is a <see cref="ContentLoadException"/> naming the file (and the field).
    /// </summary>
    public static HeartConfigSO Load()
    {
        var path = AddressableServices.Content.Resolve(ResourcePath + ".json");
        var config = BuiltInSettings.Load<HeartConfigSO>(ResourcePath, "The heart settings are missing: ", "[Hearts]")
            ?? throw new ContentLoadException(path, "the heart settings are missing or cannot be read (the log says why).");
        RequirePositive(path, nameof(_maxHeartNormal), config._maxHeartNormal);
        RequirePositive(path, nameof(_rechargeMinutes), config._rechargeMinutes);
        return config;
    }

    /// <summary>Registers these settings as the run's (a later one replaces an earlier one).</summary>
    public void OnEnable() => GameStatics.Slot<Registration>().Instance = this;

    private static void RequirePositive(string path, string field, int value)
    {
        if (value <= 0)
        {
            throw new ContentLoadException(path, $"{field} must be above 0, but it is {value}.");
        }
    }

    private sealed class Registration
    {
        public HeartConfigSO? Instance;
    }
}
