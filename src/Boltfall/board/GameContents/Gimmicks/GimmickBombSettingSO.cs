using Microsoft.Xna.Framework;

/// <summary>How the bomb's count bounces and which colour warns of its last move.</summary>
public sealed class GimmickBombSettingSO
{
    public float CountDownScaleUpAmount { get; init; } = 0.05f;

    public float CountDownScaleDownAmount { get; init; } = 0.07f;

    public float CountDownAnimationDuration { get; init; } = 0.1f;

    public Color WarningColor { get; init; } = new(1f, 0.4f, 0.4f, 1f);
}
