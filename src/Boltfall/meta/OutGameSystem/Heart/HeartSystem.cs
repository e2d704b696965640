/// <summary>The heart service: refills hearts over time and counts down unlimited-heart time. Not running yet.</summary>
public sealed class HeartSystem
{
    public static HeartSystem? Instance => null;

    public bool IsUnlimited => false;

    public void SetUnlimitedHeart(int minutes) { }
}
