/*
 * Feeds small JSON texts to CheckedJson.Deserialize and looks at the record or the exception,
 * under two settings that differ only in whether Json.NET acts on type names.
 */
using Boltfall.Engine.Assets;
using Newtonsoft.Json;

namespace Boltfall.Engine.Tests.Assets;

public sealed class MetadataCheckedReaderTests
{
    private static readonly JsonSerializerSettings TypeNames = new() { TypeNameHandling = TypeNameHandling.Auto };

    private static readonly JsonSerializerSettings NoTypeNames = new() { TypeNameHandling = TypeNameHandling.None };

    [Theory]
    [InlineData("$type", "null")]
    [InlineData("$type", "[]")]
    [InlineData("$type", """{ "a": 1 }""")]
    [InlineData("$id", "null")]
    [InlineData("$ref", "[1]")]
    public void A_metadata_member_holding_no_text_is_a_json_error_whatever_the_settings(string member, string value)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay JSON:
        // "$type" and "[]" give { "$type": [], "Name": "x" }.
        var json = $$"""{ "{{member}}": {{value}}, "Name": "x" }""";

        Assert.ThrowsAny<JsonException>(() => CheckedJson.Deserialize<Record>(json, TypeNames));
        Assert.ThrowsAny<JsonException>(() => CheckedJson.Deserialize<Record>(json, NoTypeNames));
    }

    [Fact]
    public void A_text_without_metadata_reads_as_it_would_through_the_serializer() =>
        Assert.Equal("x", CheckedJson.Deserialize<Record>("""{ "Name": "x" }""", TypeNames)!.Name);

    /// <summary>
    /// The stray brace follows a complete object, so it is noticed only if reading goes on past the
    /// value.
    /// </summary>
    [Fact]
    public void Text_after_the_value_is_refused() =>
        Assert.Throws<JsonReaderException>(() => CheckedJson.Deserialize<Record>("""{ "Name": "x" } {""", NoTypeNames));

    public sealed class Record
    {
        public string Name = "";
    }
}
