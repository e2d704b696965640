using Boltfall.Engine.UI;

namespace Boltfall.Engine.Tests.UI;

/// <summary>Every character is half the font size wide; a line is the font size tall, its baseline at 0.8 of it.</summary>
internal sealed class MonospaceMeasurer : ITextMeasurer
{
    public float Width(string text, float size) => text.Length * size / 2f;

    public float LineHeight(float size) => size;

    public float Ascent(float size) => size * 0.8f;
}
