/// <summary>Connectivity checks. This build runs no probe yet: every check answers connected.</summary>
public static class NetworkManager
{
    public static Task<bool> RequestIsConnectedAsync(NetworkValidationType type) => Task.FromResult(true);
}
