/*
 * Turns manifest JSON into checked AssetEntry objects indexed by key, address and label. Load
 * reads the text and passes it to Parse, which deserialises it into nullable EntryJson items, asks
 * each for its Problem and only then calls ToEntry. The private constructor builds the indexes and
 * rejects what shows only across entries: a repeated address or key. The first fault found throws,
 * so an instance exists only once every entry has passed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Xna.Framework;
using Newtonsoft.Json;

namespace Boltfall.Engine.Assets;

/// <summary>
/// The list of assets in the content root, read from JSON:
/// <c>{ "assets": [ { "address": "art/plate.svg", "kind": "sprite", "labels": ["InGame"], "key": 1000023 } ] }</c>.
/// Keys and addresses are unique; options that do not fit the entry's kind are refused, so a typo fails at start.
/// </summary>
public sealed class AssetManifest
{
    public const string FileName = "manifest.json";

    private readonly Dictionary<int, AssetEntry> _byKey = [];
    /// <summary>
    /// Ordinal comparison makes addresses case-sensitive: "art/a.png" and "Art/a.png" are two
    /// entries.
    /// </summary>
    private readonly Dictionary<string, AssetEntry> _byAddress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<AssetEntry>> _byLabel = new(StringComparer.Ordinal);

    private AssetManifest(IReadOnlyList<AssetEntry> entries, string source)
    {
        Entries = entries;
        foreach (var entry in entries)
        {
            if (!_byAddress.TryAdd(entry.Address, entry))
            {
                throw new ContentLoadException(source, $"address {entry.Address} is listed twice.");
            }
            // Entries without a key are reachable by address and label only. A failed TryAdd
            // leaves the earlier entry in place, which lets the message name both.
            if (entry.Key is { } key && !_byKey.TryAdd(key, entry))
            {
                throw new ContentLoadException(source, $"key {key} is used by both {_byKey[key].Address} and {entry.Address}.");
            }
            foreach (var label in entry.Labels)
            {
                if (!_byLabel.TryGetValue(label, out var members))
                {
                    _byLabel[label] = members = [];
                }
                // Walking the entries in manifest order gives each label's list that order.
                // Problem refuses repeated labels, so an entry joins a list once.
                members.Add(entry);
            }
        }
    }

    public IReadOnlyList<AssetEntry> Entries { get; }

    public IReadOnlyCollection<string> Labels => _byLabel.Keys;

    /// <summary>Reads a manifest file; any problem is a <see cref="ContentLoadException"/> naming the file.</summary>
    public static AssetManifest Load(string path)
    {
        path = Path.GetFullPath(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(path, $"cannot read the asset manifest ({error.Message})", error);
        }
        return Parse(json, path);
    }

    /// <summary>Parses manifest JSON; <paramref name="source"/> names it in errors.</summary>
    public static AssetManifest Parse(string json, string source)
    {
        ManifestJson? document;
        try
        {
            // Text after the root value fails as well, because CheckedJson turns on
            // CheckAdditionalContent.
            document = CheckedJson.Deserialize<ManifestJson>(json, StrictJson.Settings);
        }
        catch (JsonException error)
        {
            throw new ContentLoadException(source, $"malformed asset manifest: {error.Message}", error);
        }
        // Catches a JSON null document as well as a missing or null list; an empty list passes and
        // gives an empty manifest.
        if (document?.Assets is not { } assets)
        {
            throw new ContentLoadException(source, "the asset manifest has no \"assets\" list.");
        }
        var entries = new List<AssetEntry>(assets.Length);
        for (var i = 0; i < assets.Length; i++)
        {
            var item = assets[i] ?? throw new ContentLoadException(source, $"asset {i} is null.");
            var problem = item.Problem();
            // Must run before ToEntry, which relies on the address and kind having been checked.
            if (problem is not null)
            {
                throw new ContentLoadException(source, $"asset {i} ({item.Address ?? "no address"}): {problem}.");
            }
            entries.Add(item.ToEntry());
        }
        return new AssetManifest(entries, source);
    }

    public bool TryGet(int key, [NotNullWhen(true)] out AssetEntry? entry) => _byKey.TryGetValue(key, out entry);

    public bool TryGet(string address, [NotNullWhen(true)] out AssetEntry? entry) => _byAddress.TryGetValue(address, out entry);

    public bool HasLabel(string label) => _byLabel.ContainsKey(label);

    /// <summary>The entries carrying the label, in manifest order; empty for a label no entry carries.</summary>
    public IReadOnlyList<AssetEntry> WithLabel(string label) => _byLabel.TryGetValue(label, out var members) ? members : [];

    /// <summary>True for an entry of this manifest (not merely one with the same address).</summary>
    public bool Contains(AssetEntry entry) => _byAddress.TryGetValue(entry.Address, out var own) && ReferenceEquals(own, entry);

    private sealed class ManifestJson
    {
        public EntryJson?[]? Assets { get; set; }
    }

    /// <summary>An entry as written; nullable options tell "left out" from "given".</summary>
    private sealed class EntryJson
    {
        public string? Address { get; set; }

        public int? Key { get; set; }

        public string[]? Labels { get; set; }

        public string? Kind { get; set; }

        public float? PixelsPerUnit { get; set; }

        public float[]? Pivot { get; set; }

        public float[]? Border { get; set; }

        public string[]? Fallbacks { get; set; }

        public string? Type { get; set; }

        /// <summary>
        /// Compares names, so a number written as a string, such as "1", matches no kind. The cast
        /// to a nullable makes a miss null; without it FirstOrDefault would return Texture, the
        /// enum's zero value.
        /// </summary>
        private AssetKind? ParsedKind => Enum.GetValues<AssetKind>().Cast<AssetKind?>()
            .FirstOrDefault(k => string.Equals(k.ToString(), Kind, StringComparison.OrdinalIgnoreCase));

        /// <summary>
        /// Returns the first problem found, or null for a usable entry. The order matters: the
        /// address is known to be present before its syntax is checked, and the kind is known
        /// before the options that depend on it.
        /// </summary>
        public string? Problem()
        {
            if (Address is null)
            {
                return "\"address\" is missing";
            }
            // Checks the form of the address only; a missing file shows up when the asset is read.
            if (ContentRoot.AddressProblem(Address) is { } addressProblem)
            {
                return $"not a content address: {addressProblem}";
            }
            if (ParsedKind is not { } kind)
            {
                return $"\"kind\" must be one of {string.Join(", ", Enum.GetNames<AssetKind>().Select(n => n.ToLowerInvariant()))}";
            }
            if (Labels is not null && (Labels.Any(string.IsNullOrWhiteSpace) || Labels.Distinct().Count() != Labels.Length))
            {
                return "labels must be distinct and not empty";
            }
            // Tests whether an option was given, not its value, so "pixelsPerUnit": 100 on a
            // texture is refused although it equals the default.
            if (kind != AssetKind.Sprite && (PixelsPerUnit is not null || Pivot is not null || Border is not null))
            {
                return "\"pixelsPerUnit\", \"pivot\" and \"border\" apply to sprites only";
            }
            if (kind != AssetKind.Font && Fallbacks is not null)
            {
                return "\"fallbacks\" apply to fonts only";
            }
            // The two sides differ in both bad cases: settings without a type (true, false) and
            // another kind with one (false, true).
            if ((kind == AssetKind.Settings) != (Type is not null))
            {
                return "settings need a \"type\", and only settings take one";
            }
            // NaN compares false with everything and so slips past the first test; IsFinite stops
            // it, along with positive infinity.
            if (PixelsPerUnit is <= 0f || PixelsPerUnit is { } ppu && !float.IsFinite(ppu))
            {
                return "\"pixelsPerUnit\" must be positive";
            }
            // Values outside 0 to 1 are accepted, so a pivot may lie beyond the sprite's edge.
            if (Pivot is not null && (Pivot.Length != 2 || !Pivot.All(float.IsFinite)))
            {
                return "\"pivot\" must be [x, y]";
            }
            if (Border is not null && (Border.Length != 4 || Border.Any(b => b < 0f || !float.IsFinite(b))))
            {
                return "\"border\" must be [left, bottom, right, top], none negative";
            }
            // Reports the first bad fallback: ["a.ttf", "../b.ttf"] yields "'..' is not allowed".
            // No fallbacks, or only good ones, yield null, which passes the entry.
            return Fallbacks?.Select(ContentRoot.AddressProblem).FirstOrDefault(p => p is not null) is { } fallbackProblem
                ? $"a fallback is not a content address: {fallbackProblem}"
                : null;
        }

        /// <summary>
        /// Call only after Problem has returned null, since the null-forgiving operators depend on
        /// it. Defaults are repeated here because assigning a property replaces the AssetEntry
        /// initialiser's value.
        /// </summary>
        public AssetEntry ToEntry() => new()
        {
            Address = Address!,
            Kind = ParsedKind!.Value,
            Key = Key,
            Labels = Labels ?? [],
            PixelsPerUnit = PixelsPerUnit ?? 100f,
            Pivot = Pivot is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f, 0.5f),
            Border = Border is [var left, var bottom, var right, var top] ? new Vector4(left, bottom, right, top) : Vector4.Zero,
            Fallbacks = Fallbacks ?? [],
            SettingsType = Type,
        };
    }
}
