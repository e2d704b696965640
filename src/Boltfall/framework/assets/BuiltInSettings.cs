using System.Globalization;
using Boltfall.Engine.Assets;
using Newtonsoft.Json;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Reads the game's settings assets from the content root: "settings/Name" is settings/Name.json.</summary>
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

    /// <summary>
    /// The asset, or null with an error in the run's log when it is missing (<paramref name="notFoundError"/> and the
    /// path) or cannot be read (<paramref name="owner"/>, "Cannot read", the path and why).
    /// </summary>
    public static T? Load<T>(string resourcePath, string notFoundError, string owner = "[Addressable System]") where T : class
    {
        var path = AddressableServices.Content.Resolve(resourcePath + ".json");
        if (!File.Exists(path))
        {
            Error(notFoundError + resourcePath + ".");
            return null;
        }
        try
        {
            return CheckedJson.Deserialize<T>(File.ReadAllText(path), ReadSettings)
                ?? throw new JsonSerializationException("the file holds null.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Error(owner + " Cannot read " + resourcePath + ": " + error.Message);
            return null;
        }
    }

    private static void Error(string text) => GameServices.Log.Error("{Text:l}", text);
}
