using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, shown left to right: the fill rect spans from the left edge of its
/// parent to the value, and the handle, when there is one, sits at the value. Bars and gauges use it.
/// </summary>
public sealed class Slider : Component
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    /// <summary>Stretched from its parent's left edge to the value's point.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Anchored at the value's point.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Set(_value, notify: true);
        }
    }

    /// <summary>Kept within the range; a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>Where the value lies in the range, 0 to 1; 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;
        set => Value = MathHelper.Lerp(_minValue, _maxValue, Math.Clamp(value, 0f, 1f));
    }

    public event Action<float>? OnValueChanged;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    protected internal override void OnEnable() => UpdateVisuals();

    private void Set(float value, bool notify)
    {
        var low = Math.Min(_minValue, _maxValue);
        var high = Math.Max(_minValue, _maxValue);
        var clamped = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, low, high);
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged?.Invoke(clamped);
        }
    }

    private void UpdateVisuals()
    {
        var at = NormalizedValue;
        if (FillRect is { } fill)
        {
            fill.AnchorMin = new Vector2(0f, fill.AnchorMin.Y);
            fill.AnchorMax = new Vector2(at, fill.AnchorMax.Y);
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = new Vector2(at, handle.AnchorMin.Y);
            handle.AnchorMax = new Vector2(at, handle.AnchorMax.Y);
        }
    }
}
