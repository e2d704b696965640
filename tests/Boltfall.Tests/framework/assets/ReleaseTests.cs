/*
 * Checks that releasing addressable assets by key or by label keeps the handle, label and instance
 * maps in step. The constructor loads two assets under the label "Common" through a fake
 * catalogue, so each test starts with two live handles. The tests then release through the
 * processor and compare the system's maps with what the fake recorded.
 */
using NorvFramework.Standalone.AddressableSystem;

namespace Boltfall.Tests.framework.assets;

/// <summary>Release by key and by label, seen from the catalogue: each handle is let go once, labels are forgotten when emptied.</summary>
public sealed class ReleaseTests : IDisposable
{
    private const int Gold = AddrKey.Texture2D_Gold_Png;
    private const int Heart = AddrKey.Texture2D_Heart_Png;

    private readonly AddressableBed _bed = new();
    private readonly AddressableSystem _system;

    public ReleaseTests()
    {
        var gold = _bed.Fake.Add("Common", "art/gold.svg");
        var heart = _bed.Fake.Add("Common", "art/heart.svg");
        // Maps each location's key text to its AddrKey number before Ready brings the system up,
        // so the handles loaded by label are filed under Gold and Heart.
        _bed.WriteCache(["Common"], new() { [FakeCatalogue.KeyText(gold)] = Gold, [FakeCatalogue.KeyText(heart)] = Heart });
        _system = _bed.Ready();
        _bed.Pump(_bed.Start(() => _system.GetLoadProcessor().LoadAssetsAsync("Common")));
    }

    public void Dispose() => _bed.Dispose();

    private IReleaseProcessor Releaser => _system.GetReleaseProcessor();

    [Fact]
    public void Releasing_the_keys_of_a_label_one_by_one_forgets_the_label_with_the_last()
    {
        // Both handles are taken now, because their map entries are gone once the keys are
        // released.
        var goldHandle = _system.AssetHandleMap[Gold];
        var heartHandle = _system.AssetHandleMap[Heart];

        Releaser.Release(Gold);

        Assert.Equal([heartHandle], _system.LabelAssetHandleMap["Common"]);
        Releaser.Release(Heart);
        // A second release of Heart, and then of the emptied label, must add nothing to the
        // released handles.
        Releaser.Release(Heart);
        Releaser.Release("Common");

        Assert.Equal([goldHandle, heartHandle], _bed.Fake.Released.Skip(1)); // the first is the initialisation's
        Assert.Empty(_system.AssetHandleMap);
        Assert.Empty(_system.LabelAssetHandleMap);
    }

    [Fact]
    public void Releasing_a_key_with_its_instances_leaves_the_other_key_and_its_instances()
    {
        var gold = _system.GetAssetProvider().Instantiate(Gold)!;
        var heart = _system.GetAssetProvider().Instantiate(Heart)!;
        gold.Destroy();

        Releaser.ReleaseWithInstance(Gold);

        Assert.Empty(_bed.Fake.ReleasedInstances); // destroyed by other means: skipped
        Assert.False(heart.IsDestroyed);
        Assert.Equal([Heart], _system.AssetHandleMap.Keys);
        Assert.Equal([Heart], _system.InstantiateAssetMap.Keys);
    }
}
