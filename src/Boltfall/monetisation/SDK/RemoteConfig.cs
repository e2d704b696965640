/// <summary>Remote values with their defaults; this build fetches none, so the defaults stay.</summary>
public sealed class RemoteConfig
{
    /// <summary>Sets the defaults; there is nothing to fetch.</summary>
    public Task Initialize() => Task.CompletedTask;

    /// <summary>"is_scale_down": screws drawn at 0.9 scale.</summary>
    public bool IsScaleDown { get; set; }

    /// <summary>"is_screw_in_scale": a screw shrinks a little when it lands in a box.</summary>
    public bool IsScrewInScale { get; set; }

    /// <summary>"is_heart_charge_time": a heart refills in 5 minutes instead of the settings' period.</summary>
    public bool IsHeartChargeTime { get; set; }

    /// <summary>"is_use_hole": half-size stash slots with the hole picture.</summary>
    public bool IsHole { get; set; }
}
