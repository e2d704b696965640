using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_Plugins;

/// <summary>
/// The settings of a light sweep over an interface object, and where its rect lies for the sweep's shader. Our
/// canvases all draw as screen overlays, so the rect's reference corner is given in screen points (y-down from the
/// frame's top) and its size in canvas points: the bottom-left corner for an angle of 0 or more, the top-left one
/// for a negative angle.
/// </summary>
public sealed class LightingEffector : Component
{
    /// <summary>Sweep progress per second.</summary>
    public float Speed = 1f;

    /// <summary>Seconds between two sweeps.</summary>
    public float CooldownTime = 2f;

    /// <summary>The band's colour, straight alpha.</summary>
    public Color Color = Color.White;

    /// <summary>The band's width as a share of the sweep across the rect.</summary>
    public float Width = 0.1f;

    public float Intensity = 1f;

    /// <summary>The band's slant in degrees; 0 is upright.</summary>
    public float Angle;

    /// <summary>Sweep every image under the object, not only its own.</summary>
    public bool UseChildApply = true;

    public bool PlayOnStart = true;

    private readonly Vector2[] _corners = new Vector2[4];
    private RectTransform? _rect;
    private Canvas? _canvas;
    private bool _initialized;

    public Vector2 ParentPosition { get; private set; }

    public Vector2 ParentSize { get; private set; }

    /// <summary>True when the object's canvas draws as a screen overlay, which every canvas of ours does.</summary>
    public bool IsOverlay => _canvas is not null;

    public Vector3 Position
    {
        get
        {
            Initialize();
            return _rect?.Position ?? Vector3.Zero;
        }
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float Rotation
    {
        get
        {
            Initialize();
            return _rect?.Rotation ?? 0f;
        }
    }

    public Vector3 Scale
    {
        get
        {
            Initialize();
            return _rect?.LocalScale ?? Vector3.One;
        }
    }

    protected override void OnCreate() => Initialize();

    /// <summary>Takes the rect and its canvas once; each missing one is logged.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        if (Node.Transform is not RectTransform rect)
        {
            GameServices.Log.Error("[LightingEffector] RectTransform is not found.");
            return;
        }
        if (Node.GetComponentInParent<Canvas>(includeInactive: true) is not { } canvas)
        {
            GameServices.Log.Error("[LightingEffector] Parent Canvas is not found.");
            return;
        }
        (_rect, _canvas, _initialized) = (rect, canvas, true);
        UpdateTransform();
    }

    /// <summary>Reads the rect's corners again into <see cref="ParentPosition"/> and <see cref="ParentSize"/>.</summary>
    public void UpdateTransform()
    {
        if (_rect is null || _canvas is null)
        {
            return;
        }
        _rect.GetWorldCorners(_corners);
        var reference = Angle >= 0f ? _corners[0] : _corners[1];
        ParentSize = _corners[2] - _corners[0];
        ParentPosition = ReferenceFrame.CanvasToScreen(reference);
    }
}
