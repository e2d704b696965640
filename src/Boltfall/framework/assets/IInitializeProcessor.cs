namespace NorvFramework.Standalone.AddressableSystem;

public interface IInitializeProcessor
{
    /// <summary>Initialises the catalogue; the result is its locator, or none when a swallowed error stopped it.</summary>
    Task<IResourceLocator?> Initialize(bool autoReleaseHandle);
}
