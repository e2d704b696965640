/// <summary>The heart settings: maximum count and recharge period.</summary>
public sealed class HeartConfigSO
{
    public int _maxHeartNormal = 5;
    public int _maxHeartAdvanced = 8;
    public int _rechargeMinutes = 30;

    public static HeartConfigSO? Instance => GameStatics.Slot<HeartConfigSO>();

    public int MaxHeart => _maxHeartNormal;

    public int RechargeMinutes => _rechargeMinutes;
}
