using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>What the package needs from the run's <see cref="GameServices"/>; a run that lacks one is a wiring error.</summary>
internal static class AddressableServices
{
    public static EngineLoop Loop => GameServices.Loop ?? throw Missing("frame loop");

    public static ContentRoot Content => GameServices.Content ?? throw Missing("content root");

    public static IAddressableCatalogue Catalogue => GameServices.Addressables ?? throw Missing("addressable catalogue");

    private static InvalidOperationException Missing(string what) =>
        new($"No {what} is attached to this run; the asset-loading system needs one.");
}
