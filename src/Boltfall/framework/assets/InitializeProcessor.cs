/*
 * Fetches the catalogue's locator, reports it to the callback system, and leaves any failure to
 * the error policy after logging it.
 */
using Boltfall.Engine.Tasks;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Initialises the catalogue, polled once a frame, and lets go of its handle when asked.</summary>
public sealed class InitializeProcessor(ProcessCallbackSystem callbackSystem, IAddressableCatalogue catalogue, FrameScheduler frames)
    : IInitializeProcessor
{
    public async Task<IResourceLocator?> Initialize(bool autoReleaseHandle)
    {
        // Read outside the try: without a host there is no policy to apply, so that error goes
        // straight to the caller.
        var setting = AddressableSystemHost.Setting;
        try
        {
            var handle = catalogue.InitializeAsync();
            await frames.WaitUntil(() => handle.IsDone);
            var locator = await handle;
            callbackSystem.CallbackInitialized(locator);
            if (autoReleaseHandle)
            {
                catalogue.Release(handle);
            }
            return locator;
        }
        catch (Exception error)
        {
            DeLog.LogError("An error occurred during initialization.");
            DeLogHandler.DeLogException(error, setting.GetExceptionType);
            // Reached when the policy swallowed the error; under Throw the call above does not
            // return.
            return null;
        }
    }
}
