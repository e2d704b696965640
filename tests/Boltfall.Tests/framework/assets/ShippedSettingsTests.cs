/*
 * Reads the shipped content folder rather than a fake, and cross-checks the AddrKey constants, the
 * settings and the cached map from key text to key. The constants are collected once by
 * reflection, and the constructor attaches the content root before each test. The mapping test
 * rebuilds the texts the catalogue gives and looks up the cached ones among them or among the
 * constant names.
 */
using Boltfall.Testing;
using System.Reflection;
using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Hosting;
using NorvFramework.Standalone.AddressableSystem;
using Serilog.Core;

namespace Boltfall.Tests.framework.assets;

/// <summary>The settings files the game ships must agree with the keys and with the content they point at.</summary>
public sealed class ShippedSettingsTests
{
    private static readonly string ContentRoot = ShippedContent.Directory;

    /// <summary>
    /// ToDictionary throws on a repeated number, so two constants sharing a value would fail every
    /// test here.
    /// </summary>
    private static readonly Dictionary<int, string> Keys = typeof(AddrKey).GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(f => (int)f.GetValue(null)!, f => f.Name);

    public ShippedSettingsTests()
    {
        GameStatics.BeginRun();
        GameServices.Attach(new RunServices { Content = new ContentRoot(ContentRoot) });
    }

    [Fact]
    public void The_keys_run_from_1000001_to_1000060_templates_first()
    {
        // Sorted equality leaves no room for a gap: 60 numbers from 1000001 end at 1000060, and
        // the first 22 are the templates.
        Assert.Equal(Enumerable.Range(1000001, 60), Keys.Keys.Order());
        Assert.All(Keys.Where(k => k.Key <= 1000022), k => Assert.Matches("^Object_.+_Template$", k.Value));
        Assert.DoesNotContain(Keys.Where(k => k.Key > 1000022), k => k.Value.EndsWith("_Template", StringComparison.Ordinal));
    }

    [Fact]
    public void The_settings_read_with_the_log_policy_and_keep_the_host()
    {
        var setting = AddressableSettingFactory.GetSetting()!;

        Assert.Equal(ExceptionHandleTypes.Log, setting.GetExceptionType);
        Assert.True(setting.GetDontLoadConfig);
    }

    [Fact]
    public void Every_mapped_key_text_names_a_template_by_its_key_or_a_shipped_asset_of_the_catalogue()
    {
        var cache = AddressableCacheFactory.GetCache()!;
        var host = new HeadlessHost();
        var assets = new AssetCatalogue(ContentRoot, AssetManifest.Load(Path.Combine(ContentRoot, AssetManifest.FileName)), Logger.None);
        var catalogue = new EngineAddressableCatalogue(host.Loop, assets, new TemplateCatalogue());
        // Builds each text as the type name directly followed by the primary key, the form the
        // cache uses. Reading Result blocks, so the lookups must finish without a frame being run.
        var shipped = cache.GetLabelStrings
            .SelectMany(label => catalogue.LoadResourceLocationsAsync(label, null).Result)
            .Select(l => l.ResourceType.FullName + l.PrimaryKey)
            .ToHashSet();

        Assert.NotEmpty(cache.GetAssetKeysMap);
        foreach (var (text, key) in cache.GetAssetKeysMap)
        {
            Assert.True(Keys.TryGetValue(key, out var name), $"{text} maps to {key}, which is no AddrKey constant.");
            // A template's text is made from the constant's own name, so renaming the constant
            // breaks its cache entry.
            if (key <= AddrKey.Object_BoxLineSeparator_Template)
            {
                Assert.Equal(typeof(Node).FullName + name, text);
            }
            else
            {
                Assert.Contains(text, shipped);
            }
        }
        // Fewer distinct keys than entries would mean that two texts share one key.
        Assert.Equal(cache.GetAssetKeysMap.Count, cache.GetAssetKeysMap.Values.Distinct().Count());
    }
}
