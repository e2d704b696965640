namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>What an initialised catalogue answers with: the place its locations come from.</summary>
public interface IResourceLocator
{
    string LocatorId { get; }
}
