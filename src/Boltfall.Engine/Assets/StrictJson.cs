using System.Globalization;
using Newtonsoft.Json;

namespace Boltfall.Engine.Assets;

/// <summary>
/// How content files are read: a misspelt member is an error rather than a silent default, no "$type" makes
/// any class, and text is never taken for a date.
/// </summary>
internal static class StrictJson
{
    public static readonly JsonSerializerSettings Settings = new()
    {
        MissingMemberHandling = MissingMemberHandling.Error,
        TypeNameHandling = TypeNameHandling.None,
        DateParseHandling = DateParseHandling.None,
        Culture = CultureInfo.InvariantCulture,
    };
}
