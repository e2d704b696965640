/// <summary>Remote values with their defaults; a fetched value replaces a default once the remote start is built.</summary>
public sealed class RemoteConfig
{
    /// <summary>"is_scale_down": screws drawn at 0.9 scale.</summary>
    public bool IsScaleDown { get; set; }

    /// <summary>"is_screw_in_scale": a screw shrinks a little when it lands in a box.</summary>
    public bool IsScrewInScale { get; set; }

    /// <summary>"is_use_hole": half-size stash slots with the hole picture.</summary>
    public bool IsHole { get; set; }
}
