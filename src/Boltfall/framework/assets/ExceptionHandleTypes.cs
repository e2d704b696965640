namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>What the package does with an error of the catalogue: swallow it and go on, or pass it to the caller.</summary>
public enum ExceptionHandleTypes
{
    Log = 0,
    Throw = 1,
    SuppressObsolete = 2,
}
