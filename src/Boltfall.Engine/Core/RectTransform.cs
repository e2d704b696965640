using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Core;

/// <summary>
/// A UI transform laid out against its parent's rect: anchors (normalised corners in the parent),
/// a pivot (normalised point of its own rect), a size delta and an anchored position, in reference pixels, y-up.
/// A rect transform without a rect-transform parent is a layout root: its size is its size delta.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private float _z;

    internal RectTransform(Node node) : base(node)
    {
    }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>Position of the pivot relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The rect in local space (relative to the pivot).</summary>
    public RectangleF Rect
    {
        get
        {
            var size = Size;
            return new RectangleF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size => ParentRect is { } parent ? (_anchorMax - _anchorMin) * parent.Size + _sizeDelta : _sizeDelta;

    /// <summary>Lower-left corner offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>Upper-right corner offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>Stretches over the whole parent rect with the given margins (positive grows).</summary>
    public void Stretch(float overhang = 0f)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        SetOffsets(new Vector2(-overhang), new Vector2(overhang));
    }

    /// <summary>World corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }
        var rect = Rect;
        var world = WorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(rect.X, rect.Y), world);
        corners[1] = Vector2.Transform(new Vector2(rect.X, rect.Top), world);
        corners[2] = Vector2.Transform(new Vector2(rect.Right, rect.Top), world);
        corners[3] = Vector2.Transform(new Vector2(rect.Right, rect.Y), world);
    }

    /// <summary>True when a world point falls inside the rect.</summary>
    public bool Contains(Vector2 worldPoint) => Rect.Contains(InverseTransformPoint(worldPoint));

    private RectTransform? ParentRect => Parent as RectTransform;

    protected override Vector3 GetLocalPosition()
    {
        if (ParentRect is not { } parent)
        {
            return new Vector3(_anchoredPosition, _z);
        }
        var parentRect = parent.Rect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        var reference = new Vector2(parentRect.X, parentRect.Y) + anchor * parentRect.Size;
        return new Vector3(reference + _anchoredPosition, _z);
    }

    protected override void SetLocalPosition(Vector3 value)
    {
        var current = GetLocalPosition();
        _anchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
        _z = value.Z;
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        MarkDirty();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        field = value;
        MarkDirty();
    }
}
