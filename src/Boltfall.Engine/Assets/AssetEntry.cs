using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Assets;

/// <summary>
/// One asset of the manifest: where its file lies under the content root, how it loads and which labels
/// load it. Sprite options are in source pixels (SVG user units); loading at a raster scale scales them.
/// </summary>
public sealed class AssetEntry
{
    public required string Address { get; init; }

    public required AssetKind Kind { get; init; }

    /// <summary>The integer key the game looks the asset up by, when it has one.</summary>
    public int? Key { get; init; }

    public IReadOnlyList<string> Labels { get; init; } = [];

    public float PixelsPerUnit { get; init; } = 100f;

    /// <summary>Normalised, y-up from the lower-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Left, bottom, right, top, in source pixels.</summary>
    public Vector4 Border { get; init; }

    /// <summary>Further font files, tried in order for glyphs the first lacks.</summary>
    public IReadOnlyList<string> Fallbacks { get; init; } = [];

    /// <summary>The registered name of the record type a settings file reads into.</summary>
    public string? SettingsType { get; init; }

    /// <summary>The entry's own file, then its fallbacks.</summary>
    public IEnumerable<string> Files => Fallbacks.Prepend(Address);

    public override string ToString() => Key is { } key ? $"{key} ({Address})" : Address;
}
