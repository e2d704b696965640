/*
 * Loads settings records from JSON through a catalogue and checks which type names the content may
 * use. The Load helper writes the JSON and a one-entry manifest, builds a catalogue over the
 * shared _types, and runs the load in the host's frame loop. A name is accepted only if it was
 * registered in _types, and refusals surface as ContentLoadException.
 */
using Boltfall.Engine.Assets;
using Boltfall.Engine.Hosting;

namespace Boltfall.Engine.Tests.Assets;

public sealed class SettingsAssetTests : IDisposable
{
    private readonly ContentFixture _content = new();
    private readonly HeadlessHost _host = new();
    private readonly SettingsTypes _types = new SettingsTypes()
        .Register<RewardTable>()
        .Register<GoldReward>("Gold")
        .Register<LifeReward>("Life");

    public void Dispose() => _content.Dispose();

    [Fact]
    public void An_allowed_type_name_picks_the_record()
    {
        var table = Load("""
            { "Name": "daily", "Rewards": [
              { "$type": "Gold", "Amount": 25 },
              { "$type": "Life", "Minutes": 30.5 }
            ] }
            """);

        Assert.Equal("daily", table.Name);
        // Records compare by value, so this checks both the chosen type and its amounts, in order.
        Assert.Equal([new GoldReward(25), new LifeReward(30.5)], table.Rewards);
    }

    /// <summary>
    /// The first name is the real .NET name of a type registered as "Gold", so only the short name
    /// counts. RewardTable is registered but is no Reward, so registration alone does not let it
    /// stand in the list.
    /// </summary>
    [Theory]
    [InlineData("Boltfall.Engine.Tests.Assets.SettingsAssetTests+GoldReward, Boltfall.Engine.Tests")]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("RewardTable")]
    public void A_type_name_outside_the_allowed_list_is_refused(string typeName)
    {
        var error = Assert.Throws<ContentLoadException>(() => Load($$"""
            { "Name": "daily", "Rewards": [ { "$type": "{{typeName}}", "Amount": 25 } ] }
            """));

        Assert.Equal(_content.PathOf("settings/rewards.json"), error.FilePath);
        // Only the part before the comma is looked for, such as System.IO.FileInfo; a name without
        // a comma is looked for whole.
        Assert.Contains(typeName.Split(',')[0], error.Message);
    }

    [Fact]
    public void An_unregistered_entry_type_is_refused()
    {
        var error = Assert.Throws<ContentLoadException>(() => Load("{}", "AdSettings"));

        Assert.Contains("'AdSettings' is not a registered settings type", error.Message);
    }

    [Fact]
    public void A_date_in_an_untyped_field_stays_text()
    {
        // Registered before the catalogue is built, so the type is known when the manifest's entry
        // is loaded.
        _types.Register<Note>();
        _content.Write("settings/note.json", """{ "Value": "2026-12-26T09:00:00Z" }""").WriteManifest(
            """{ "address": "settings/note.json", "kind": "settings", "key": 1, "type": "Note" }""");
        var catalogue = _content.Catalogue(_types);

        var note = LoopRunner.Run(_host, () => catalogue.LoadAsync<Note>(1));

        Assert.Equal("2026-12-26T09:00:00Z", note.Value);
    }

    private RewardTable Load(string json, string type = "RewardTable")
    {
        _content.Write("settings/rewards.json", json).WriteManifest(
            $$"""{ "address": "settings/rewards.json", "kind": "settings", "key": 1, "type": "{{type}}" }""");
        var catalogue = _content.Catalogue(_types);
        return LoopRunner.Run(_host, () => catalogue.LoadAsync<RewardTable>(1));
    }

    public abstract record Reward;

    public sealed record GoldReward(int Amount) : Reward;

    public sealed record LifeReward(double Minutes) : Reward;

    public sealed record RewardTable(string Name, IReadOnlyList<Reward> Rewards);

    /// <summary>
    /// Value is declared as object, so the reader itself picks its type; Json.NET by default would
    /// turn such text into a DateTime.
    /// </summary>
    public sealed record Note(object Value);
}
