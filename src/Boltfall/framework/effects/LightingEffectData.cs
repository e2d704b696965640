using Microsoft.Xna.Framework;

namespace Norvale_Plugins;

/// <summary>A light sweep's settings as its presenter reads them, and the transform it last saw, to notice a move.</summary>
public sealed class LightingEffectData
{
    private const float Still = 1e-10f;
    private const float SameTurn = 0.999999f;

    private readonly LightingEffector _settings;
    private Vector3 _position;
    private float _rotation;
    private Vector3 _scale;

    public LightingEffectData(LightingEffector settings)
    {
        _settings = settings;
        Remember();
    }

    public float Speed => _settings.Speed;

    public float CooldownTime => _settings.CooldownTime;

    public Color Color => _settings.Color;

    public float Width => _settings.Width;

    public float Intensity => _settings.Intensity;

    public float Angle => _settings.Angle;

    public Vector2 ParentPosition => _settings.ParentPosition;

    public Vector2 ParentSize => _settings.ParentSize;

    public bool IsOverlay => _settings.IsOverlay;

    /// <summary>When the object moved, turned or was rescaled since the last look, reads its rect again; true then.</summary>
    public bool CheckAndUpdateTransform()
    {
        var position = _settings.Position;
        var rotation = _settings.Rotation;
        var scale = _settings.Scale;
        // The rotations' quaternions compared as such: the cosine of half the angle between them.
        var turn = MathF.Cos(MathHelper.ToRadians(rotation - _rotation) / 2f);
        if (Vector3.DistanceSquared(position, _position) < Still && turn > SameTurn && Vector3.DistanceSquared(scale, _scale) < Still)
        {
            return false;
        }
        _settings.UpdateTransform();
        Remember();
        return true;
    }

    private void Remember() => (_position, _rotation, _scale) = (_settings.Position, _settings.Rotation, _settings.Scale);
}
