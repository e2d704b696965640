namespace NorvFramework.Standalone.AddressableSystem;

public interface ILocationProcessor
{
    /// <summary>Fetches and indexes the label's locations; none for a missing label or a swallowed error.</summary>
    Task<IReadOnlyList<ResourceLocation>?> LoadLocationsAsync(string? label, Type? type);
}
