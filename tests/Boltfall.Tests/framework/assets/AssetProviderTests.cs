/*
 * Runs the asset-loading system over EngineAddressableCatalogue and files on disk instead of the
 * fake, and checks what the provider hands out and the releaser takes back. The constructor builds
 * the chain in order: manifest and text files, catalogue, box template, key map, then Ready, which
 * indexes both labels. Tests that load a label load "Common", so the key Later stays indexed but
 * unloaded, a case between a usable key and an unknown one. Instances are followed through the
 * system's InstantiateAssetMap, and log lines through Problems.
 */
using System.Runtime.CompilerServices;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;
using Serilog.Events;

namespace Boltfall.Tests.framework.assets;

/// <summary>The provider and releaser over the engine's catalogue: a text asset and a box template in "Common", a text in "Later".</summary>
public sealed class AssetProviderTests : IDisposable
{
    private const int Box = AddrKey.Object_Box_Template;
    /// <summary>
    /// The key's name does not fix the asset's type: the key map below ties this key to a text,
    /// which is why asking for it as a Texture must fail.
    /// </summary>
    private const int Gold = AddrKey.Texture2D_Gold_Png;
    private const int Later = AddrKey.Texture2D_Heart_Png;
    /// <summary>
    /// Absent from the key map the constructor writes, so it has no location at all, whereas Later
    /// has a location but no loaded asset.
    /// </summary>
    private const int NeverIndexed = 4242;

    private readonly AddressableBed _bed = new();
    /// <summary>
    /// Kept beside the system so that a test can ask the engine itself whether a file is still
    /// loaded.
    /// </summary>
    private readonly AssetCatalogue _assets;
    private readonly EngineAddressableCatalogue _catalogue;

    public AssetProviderTests()
    {
        // Write appends ".json" to the name, and the manifest must be on disk before
        // AssetManifest.Load reads it below.
        _bed.Write("manifest", """
            { "assets": [
              { "address": "strings/gold.txt", "kind": "text", "labels": ["Common"] },
              { "address": "strings/later.txt", "kind": "text", "labels": ["Later"] }
            ] }
            """);
        // Write creates folders only for the JSON files it writes, so the folder for the texts has
        // to be made by hand.
        Directory.CreateDirectory(Path.Combine(_bed.ContentPath, "strings"));
        File.WriteAllText(Path.Combine(_bed.ContentPath, "strings/gold.txt"), "gold coins");
        File.WriteAllText(Path.Combine(_bed.ContentPath, "strings/later.txt"), "later");
        _assets = new AssetCatalogue(_bed.ContentPath, AssetManifest.Load(Path.Combine(_bed.ContentPath, AssetManifest.FileName)), _bed.Log.Logger);
        _catalogue = new EngineAddressableCatalogue(_bed.Host.Loop, _assets, new TemplateCatalogue());
        _catalogue.RegisterTemplate(Box, nameof(AddrKey.Object_Box_Template), ["Common"], box =>
        {
            // This pose differs from zero on purpose of the placement cases: they can tell whether
            // an instance kept the template's pose, combined it with the parent's or replaced it.
            box.Transform.LocalPosition = new Vector3(1, 2, 0);
            box.Transform.LocalRotation = 30;
            box.AddComponent<PoseProbe>();
        });
        // The catalogue must replace the fake before Ready activates the system, or the labels
        // would be looked up in the fake, which has none here.
        _bed.Use(_catalogue);
        // Each map key is the location's full type name followed directly by its primary key, with
        // no separator: "System.String" and "strings/gold.txt" give
        // "System.Stringstrings/gold.txt". A template counts as a Node here.
        _bed.WriteCache(["Common", "Later"], new()
        {
            ["System.Stringstrings/gold.txt"] = Gold,
            ["System.Stringstrings/later.txt"] = Later,
            ["Boltfall.Engine.Core.NodeObject_Box_Template"] = Box,
        });
        System = _bed.Ready();
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Inside this class an expression that starts with System means this property, not the
    /// namespace.
    /// </summary>
    private AddressableSystem System { get; }

    private IAssetProvider Provider => System.GetAssetProvider();

    private IReleaseProcessor Releaser => System.GetReleaseProcessor();

    private Scene Persistent => _bed.Host.Loop.Scenes.Persistent;

    /// <summary>
    /// Pump rethrows a failed load, so a test that gets past this call has "Common" loaded and
    /// "Later" still only indexed.
    /// </summary>
    private void LoadCommon() => _bed.Pump(_bed.Start(() => System.GetLoadProcessor().LoadAssetsAsync("Common")));

    [Fact]
    public void The_catalogue_lists_a_label_as_typed_locations_and_filters_them_by_type()
    {
        // A null type means no filter. The expected list is ordered, with the manifest's text
        // before the registered template.
        var all = _catalogue.LoadResourceLocationsAsync("Common", null).Result;
        var templates = _catalogue.LoadResourceLocationsAsync("Common", typeof(Node)).Result;

        Assert.Equal([new(typeof(string), "strings/gold.txt"), new(typeof(Node), "Object_Box_Template")], all);
        Assert.Equal([new ResourceLocation(typeof(Node), "Object_Box_Template")], templates);
    }

    [Fact]
    public void A_loaded_key_gives_its_asset_and_a_template_key_gives_a_template_that_is_no_node()
    {
        LoadCommon();

        Assert.Equal("gold coins", Provider.GetAsset<string>(Gold));
        Assert.Equal("Object_Box_Template", Provider.GetAsset<NodeTemplate>(Box)!.Name);
        Assert.Empty(Problems());
    }

    /// <summary>
    /// The rows part three causes: the key is loaded but holds another type (error), it is indexed
    /// but not loaded (warning), or it is unknown (error). Asking for the box as a Node has its own
    /// line, which points to Instantiate.
    /// </summary>
    [Theory]
    [InlineData("Node", Box, LogEventLevel.Error, "Key 1000015 names a scene object: use Instantiate instead of GetAsset.")]
    [InlineData("Texture", Box, LogEventLevel.Error, "The asset with key=1000015 is not an instance of Boltfall.Engine.Rendering.Texture.")]
    [InlineData("Texture", Gold, LogEventLevel.Error, "The asset with key=1000048 is not an instance of Boltfall.Engine.Rendering.Texture.")]
    [InlineData("String", Later, LogEventLevel.Warning, "Asset of type System.String not found for key: 1000051")]
    [InlineData("String", NeverIndexed, LogEventLevel.Error, "Cannot find any asset by key=4242.")]
    public void A_key_that_cannot_give_the_asset_answers_none_with_a_line_naming_it(string type, int key, LogEventLevel level, string line)
    {
        LoadCommon();

        // The asset type is a generic argument and must be known at compile time, so the row names
        // it by a string that picks the call.
        object? asset = type switch
        {
            "Node" => Provider.GetAsset<Node>(key),
            "Texture" => Provider.GetAsset<Texture>(key),
            _ => Provider.GetAsset<string>(key),
        };

        Assert.Null(asset);
        // The whole list is compared, so a second warning or error for the same request would fail
        // the test.
        Assert.Equal([(level, line)], Problems());
    }

    [Theory]
    [InlineData(Later, LogEventLevel.Warning, "Resource not loaded or already released: 1000051")]
    [InlineData(NeverIndexed, LogEventLevel.Error, "Resource location not found for key: 4242")]
    public void Instantiating_a_key_that_is_not_ready_answers_none_with_a_line_naming_it(int key, LogEventLevel level, string line)
    {
        LoadCommon();

        Assert.Null(Provider.Instantiate(key));
        Assert.Equal([(level, line)], Problems());
    }

    /// <summary>
    /// Expected world poses, given a template at (1, 2) turned by 30 and a shelf at (10, 0) turned
    /// by 90. In the local case (1, 2) turns by 90 into (-2, 1), the shelf's position makes it (8,
    /// 1), and the angles add up to 120. A given pose is taken as world space even under the shelf,
    /// and with neither pose nor parent the instance stands at zero, not at the template's pose.
    /// </summary>
    public static TheoryData<string, bool, Vector2, float> Placements() => new()
    {
        { "at a pose under the parent", true, new Vector2(3, 4), 45 },
        { "at a pose without parent", false, new Vector2(3, 4), 45 },
        { "under the parent, local", true, new Vector2(8, 1), 120 },
        { "under the parent, world", true, new Vector2(1, 2), 30 },
        { "without parent", false, Vector2.Zero, 0 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void An_instance_stands_where_asked_and_is_complete_when_it_wakes(string form, bool underShelf, Vector2 position, float rotation)
    {
        LoadCommon();
        var shelf = Persistent.CreateNode("Shelf");
        shelf.Transform.LocalPosition = new Vector3(10, 0, 0);
        shelf.Transform.LocalRotation = 90;

        var box = form switch
        {
            "at a pose under the parent" => Provider.Instantiate(Box, new Vector3(3, 4, 0), 45, shelf.Transform),
            "at a pose without parent" => Provider.Instantiate(Box, new Vector3(3, 4, 0), 45),
            "under the parent, local" => Provider.Instantiate(Box, shelf.Transform),
            "under the parent, world" => Provider.Instantiate(Box, shelf.Transform, instantiateInWorldSpace: true),
            _ => Provider.Instantiate(Box),
        };

        Assert.NotNull(box);
        Assert.Equal(underShelf ? shelf : null, box.Parent);
        Assert.Same(Persistent, box.Scene);
        AssertPose(position, rotation, box.Transform.Position, box.Transform.Rotation);
        // The probe read its pose inside OnCreate, so equal values show that parent and pose were
        // set before the node's components woke.
        var probe = box.GetComponent<PoseProbe>()!;
        AssertPose(position, rotation, probe.PositionOnCreate, probe.RotationOnCreate);
        Assert.Equal([box], System.InstantiateAssetMap[Box]);
    }

    [Fact]
    public void Releasing_a_label_with_its_instances_destroys_them_unloads_its_assets_and_forgets_it_once()
    {
        LoadCommon();
        var boxes = new[] { Provider.Instantiate(Box)!, Provider.Instantiate(Box)! };
        var foreign = Persistent.CreateNode("Not made by the provider");

        // Neither call may disturb anything: this node is not in the system's instance map, and
        // the key Later was never loaded.
        Releaser.ReleaseInstance(foreign);
        Releaser.Release(Later);
        Releaser.ReleaseWithInstance("Common");

        Assert.All(boxes, b => Assert.True(b.IsDestroyed));
        Assert.False(foreign.IsDestroyed);
        // Asks the engine's catalogue, since an empty handle map alone would not show that the
        // text was unloaded.
        Assert.False(_assets.IsLoaded(_assets.Locate("strings/gold.txt")));
        Assert.Empty(System.AssetHandleMap);
        Assert.Empty(System.InstantiateAssetMap);
        Assert.False(System.LabelAssetHandleMap.ContainsKey("Common"));
        // Counts events of every captured level, so the second release of the same label must pass
        // without even a debug line.
        var logged = _bed.Log.Events.Count;

        Releaser.ReleaseWithInstance("Common");

        Assert.Equal(logged, _bed.Log.Events.Count);
        Assert.Null(Provider.GetAsset<string>(Gold));
        // Releasing drops the assets but not the index, so the label can be loaded again without a
        // new initialisation.
        LoadCommon();
        Assert.Equal("gold coins", Provider.GetAsset<string>(Gold));
    }

    [Fact]
    public void Releasing_one_instance_leaves_the_others_and_the_asset()
    {
        LoadCommon();
        var kept = Provider.Instantiate(Box)!;
        var dropped = Provider.Instantiate(Box)!;

        Releaser.ReleaseInstance(dropped);

        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal([kept], System.InstantiateAssetMap[Box]);
        // A further instance can be made only while the template is loaded, so this shows that
        // releasing one instance did not release the asset.
        Assert.NotNull(Provider.Instantiate(Box));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_instance_destroyed_by_other_means_than_the_releaser_is_forgotten_and_let_go(bool withItsParent)
    {
        LoadCommon();
        var kept = Provider.Instantiate(Box)!;

        var gone = InstantiatedAndDestroyed(withItsParent ? Persistent.CreateNode("Shelf") : null);
        // Runs one frame between the destruction and the check, so that work done by the loop per
        // frame can take place.
        _bed.Host.RunFrames(1);
        // The second collection frees objects that were kept alive only until their finalizers had
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the destroyed instance is still held");
        Assert.Equal([kept], System.InstantiateAssetMap[Box]);
    }

    /// <summary>Out of line, so no local of the test holds the instance.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Node> InstantiatedAndDestroyed(Node? parent)
    {
        // With a parent the box dies because the shelf is destroyed, without one it is destroyed
        // directly. Only a weak reference leaves this method.
        var box = Provider.Instantiate(Box, parent?.Transform)!;
        (parent ?? box).Destroy();
        return new(box);
    }

    /// <summary>
    /// Warnings and worse in the order they were logged, rendered to their final text. Debug and
    /// information lines are left out, so ordinary loading messages do not count as problems.
    /// </summary>
    private List<(LogEventLevel, string)> Problems() =>
        [.. _bed.Log.Events.Where(e => e.Level >= LogEventLevel.Warning).Select(e => (e.Level, e.RenderMessage()))];

    /// <summary>
    /// Compares to three decimals, because turning a position by the parent's angle leaves small
    /// floating-point errors. The depth is not compared.
    /// </summary>
    private static void AssertPose(Vector2 position, float rotation, Vector3 actualPosition, float actualRotation)
    {
        Assert.Equal(position.X, actualPosition.X, 3);
        Assert.Equal(position.Y, actualPosition.Y, 3);
        Assert.Equal(rotation, actualRotation, 3);
    }

    /// <summary>Remembers the world pose its node had when it woke.</summary>
    private sealed class PoseProbe : Component
    {
        public Vector3 PositionOnCreate { get; private set; }

        public float RotationOnCreate { get; private set; }

        protected internal override void OnCreate()
        {
            // The values are copied at this moment; a pose corrected later would not change them,
            // and the placement test would notice.
            PositionOnCreate = Transform.Position;
            RotationOnCreate = Transform.Rotation;
        }
    }
}
