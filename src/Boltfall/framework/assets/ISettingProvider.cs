namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>The package's switches: its error policy and whether its host object outlives scene loads.</summary>
public interface ISettingProvider
{
    ExceptionHandleTypes GetExceptionType { get; }

    bool GetDontLoadConfig { get; }
}
