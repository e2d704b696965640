using System.Globalization;
using Newtonsoft.Json;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Reads the package's settings assets from the content root: "settings/Name" is settings/Name.json.</summary>
internal static class BuiltInSettings
{
    // A misspelt member would silently fall back to its default, so unknown members are refused.
    private static readonly JsonSerializerSettings ReadSettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Error,
        NullValueHandling = NullValueHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
    };

    /// <summary>The asset, or null with an error in the run's log when it is missing or cannot be read.</summary>
    public static T? Load<T>(string resourcePath, string notFoundError) where T : class
    {
        var path = AddressableServices.Content.Resolve(resourcePath + ".json");
        if (!File.Exists(path))
        {
            Error(notFoundError + resourcePath + ".");
            return null;
        }
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(path), ReadSettings)
                ?? throw new JsonSerializationException("the file holds null.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Error("[Addressable System] Cannot read " + resourcePath + ": " + error.Message);
            return null;
        }
    }

    private static void Error(string text) => GameServices.Log.Error("{Text:l}", text);
}
