/// <summary>The purchase service; this build's store is local and always there, so its start answers true.</summary>
public static class IAP_Controller
{
    public static Task<bool> Initialize() => Task.FromResult(true);
}
