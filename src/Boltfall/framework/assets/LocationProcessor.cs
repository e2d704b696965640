/*
 * Asks the catalogue for a label's locations and passes them on for indexing, with failures left
 * to the error policy.
 */
using Boltfall.Engine.Tasks;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Fetches a label's locations, polled once a frame, and has them indexed.</summary>
public sealed class LocationProcessor(ProcessCallbackSystem callbackSystem, IAddressableCatalogue catalogue, FrameScheduler frames)
    : ILocationProcessor
{
    public async Task<IReadOnlyList<ResourceLocation>?> LoadLocationsAsync(string? label, Type? type)
    {
        var policy = AddressableSystemHost.Setting.GetExceptionType;
        if (label is null)
        {
            DeLogHandler.DeLogInvalidLabelException(policy);
            return null;
        }
        try
        {
            var handle = catalogue.LoadResourceLocationsAsync(label, type);
            await frames.WaitUntil(() => handle.IsDone);
            var locations = await handle;
            // Indexing stays inside the try, so a missing cache falls under the same policy as a
            // catalogue error.
            callbackSystem.CallbackLocationsLoaded(locations, label);
            // This is the catalogue's whole answer, including locations the key map does not know
            // and indexing skipped.
            return locations;
        }
        catch (Exception error)
        {
            DeLogHandler.DeLogException(error, policy);
            return null;
        }
    }
}
