/// <summary>Keeps the recharge clock in step with the heart count: spending starts an idle clock, reaching the maximum stops it.</summary>
public sealed class HeartSystemValueHandler(UnlimitedHeartManager unlimitedManager, HeartChargeManager chargeManager)
{
    public void HandleDecrease(short newValue)
    {
        if (!unlimitedManager.IsUnlimited && string.IsNullOrEmpty(Data.Time?.HeartUseTime))
        {
            chargeManager.StartNewCharge();
        }
    }

    /// <summary>A count that jumps past the maximum keeps its clock until the next frame's update clears it.</summary>
    public void HandleIncrease(short newValue)
    {
        if (newValue == HeartConfigSO.Instance?._maxHeartNormal || unlimitedManager.IsUnlimited)
        {
            chargeManager.ResetChargeTime();
        }
    }
}
