/// <summary>
/// The last text made from a value: the heart counters are handed their texts every frame, and a text is only made
/// again when its value changed, so a shown countdown allocates once a second rather than once a frame.
/// </summary>
public sealed class TextCache<T>(Func<T, string> format) where T : IEquatable<T>
{
    private T? _value;
    private string? _text;

    public string Get(T value)
    {
        if (_text is null || !value.Equals(_value))
        {
            _value = value;
            _text = format(value);
        }
        return _text;
    }
}
