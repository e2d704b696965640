namespace Boltfall.Engine.Assets;

/// <summary>What a manifest entry loads as, and so the type <see cref="AssetCatalogue.Get{T}(int)"/> hands out.</summary>
public enum AssetKind
{
    /// <summary>A <see cref="Rendering.Texture"/> from a PNG or an SVG.</summary>
    Texture,

    /// <summary>A <see cref="Rendering.Sprite"/> of a whole PNG or SVG, with pivot, pixels per unit and 9-slice border.</summary>
    Sprite,

    /// <summary>A <see cref="Rendering.Font"/> from the entry's file and its fallbacks, in order.</summary>
    Font,

    /// <summary>A record of a registered settings type, read from JSON.</summary>
    Settings,

    /// <summary>A UTF-8 string.</summary>
    Text,

    /// <summary>The file's bytes as they are.</summary>
    Bytes,
}
