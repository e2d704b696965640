using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// An image shader with the values it draws from, by property name. One material may be shared by many images,
/// which then draw from the same values; setting a value costs no allocation once the property exists.
/// </summary>
public sealed class ImageMaterial(ImageShader shader)
{
    private readonly Dictionary<string, Vector4> _properties = new(StringComparer.Ordinal);

    public ImageShader Shader { get; } = shader ?? throw new ArgumentNullException(nameof(shader));

    public void SetFloat(string name, float value) => _properties[name] = new Vector4(value, 0f, 0f, 0f);

    /// <summary>The value, or 0 for a property never set.</summary>
    public float GetFloat(string name) => GetVector(name).X;

    public void SetVector(string name, Vector4 value) => _properties[name] = value;

    /// <summary>The value, or zero for a property never set.</summary>
    public Vector4 GetVector(string name) => _properties.TryGetValue(name, out var value) ? value : Vector4.Zero;

    /// <summary>Stores a straight-alpha colour.</summary>
    public void SetColor(string name, Color value) => _properties[name] = value.ToVector4();

    /// <summary>The straight-alpha colour, or transparent black for a property never set.</summary>
    public Color GetColor(string name) => new(GetVector(name));
}
