/*
 * Checks that reading a GameSceneSO from JSON picks the concrete class from the "Kind" field, not
 * from "Type": the first row says Lobby but must become a GameplaySO.
 */
using Newtonsoft.Json;

namespace Boltfall.Tests.shell;

public sealed class GameSceneSOConverterTests
{
    [Theory]
    [InlineData("""{ "Kind": "GameplaySO", "Type": "Lobby" }""", typeof(GameplaySO))]
    [InlineData("""{ "Kind": "PersistentSO", "Type": "Persistent" }""", typeof(PersistentSO))]
    public void An_entry_takes_the_class_its_kind_names(string json, Type expected) =>
        Assert.IsType(expected, JsonConvert.DeserializeObject<GameSceneSO>(json));

    /// <summary>
    /// A missing kind, an existing class that is no scene, an object, an array and numbers, even
    /// one beyond the range of long, must all end in JsonSerializationException and not in another
    /// exception type.
    /// </summary>
    [Theory]
    [InlineData("""{ "Type": "Lobby" }""")]
    [InlineData("""{ "Kind": "SceneDataContainerSO" }""")]
    [InlineData("""{ "Kind": {} }""")]
    [InlineData("""{ "Kind": [] }""")]
    [InlineData("""{ "Kind": 9223372036854775808 }""")]
    [InlineData("""{ "Kind": 2 }""")]
    public void An_entry_whose_kind_is_no_scene_class_name_is_refused(string json) =>
        Assert.Throws<JsonSerializationException>(() => JsonConvert.DeserializeObject<GameSceneSO>(json));
}
