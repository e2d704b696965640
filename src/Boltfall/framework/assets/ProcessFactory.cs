namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Makes the processors of a new system.</summary>
public static class ProcessFactory
{
    public static IProcessorProvider GetAddressableProcessorProvider(AddressableSystem system, ProcessCallbackSystem callbackSystem) =>
        new ProcessorProvider(system, callbackSystem);
}
