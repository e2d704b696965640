/// <summary>The probes a connectivity check runs.</summary>
[Flags]
public enum NetworkValidationType
{
    None = 0,
    Reachability = 1,
    Http = 2,
    Ping = 4,
    Default = Reachability,
    WebCheck = Reachability | Http,
    PingCheck = Reachability | Ping,
    All = Reachability | Http | Ping,
}
