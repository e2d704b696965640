using System.Numerics;
using Newtonsoft.Json;

/// <summary>
/// A saved number that others can watch. A write that changes the visible value raises a decrease or
/// an increase, then a change. While <see cref="MaxValue"/> is set (replay mode) writes are visible but
/// go to an unsaved override; only the saved value is ever stored, as {"Value": n}.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ObservableValue<T> where T : struct, INumber<T>
{
    private T _observableValue;
    private T _temporaryValue;

    /// <summary>Replay-mode switch: any value but zero sends writes to the override. Not a bound.</summary>
    public T MaxValue;

    public ObservableValue(T initialValue)
    {
        _observableValue = initialValue;
    }

    // Handlers start empty so raising never needs a test; += and -= on field-like events are atomic.
    public event Action<T> OnValueChanged = static _ => { };

    public event Action<T> OnValueDecreased = static _ => { };

    public event Action<T> OnValueIncreased = static _ => { };

    public T Value
    {
        get => T.IsZero(_temporaryValue) ? _observableValue : _temporaryValue;
        set
        {
            var old = Value;
            if (T.IsZero(MaxValue))
            {
                _observableValue = value;
                _temporaryValue = T.Zero;
            }
            else
            {
                _temporaryValue = value;
            }
            var now = Value;
            if (now == old)
            {
                return;
            }
            if (now < old)
            {
                OnValueDecreased(now);
            }
            else
            {
                OnValueIncreased(now);
            }
            OnValueChanged(now);
        }
    }

    /// <summary>The saved value alone, without events and without touching the override.</summary>
    [JsonProperty("Value")]
    public T SerializedSavedValue
    {
        get => _observableValue;
        set => _observableValue = value;
    }
}
