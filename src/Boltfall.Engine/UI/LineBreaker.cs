using System.Globalization;

namespace Boltfall.Engine.UI;

/// <summary>
/// Splits text into lines: at each newline, and, when wrapping, between words wherever the next word would
/// pass the width. A word wider than the width on its own (and text without spaces, as in Japanese or
/// Chinese) breaks between characters.
/// </summary>
internal static class LineBreaker
{
    public static List<string> Break(string text, ITextMeasurer measurer, float size, float? wrapWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            if (wrapWidth is { } width)
            {
                Wrap(paragraph, measurer, size, width, lines);
            }
            else
            {
                lines.Add(paragraph);
            }
        }
        return lines;
    }

    private static void Wrap(string paragraph, ITextMeasurer measurer, float size, float width, List<string> lines)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var joined = line.Length == 0 ? word : $"{line} {word}";
            if (measurer.Width(joined, size) <= width)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0)
            {
                lines.Add(line);
            }
            line = measurer.Width(word, size) <= width ? word : BreakWord(word, measurer, size, width, lines);
        }
        lines.Add(line);
    }

    /// <summary>
    /// Adds the full lines of a too-long word and gives back what is left of it. A closing mark (。！、」...) never
    /// begins a line: the character before it goes down with it.
    /// </summary>
    private static string BreakWord(string word, ITextMeasurer measurer, float size, float width, List<string> lines)
    {
        var line = new List<string>();
        var characters = StringInfo.GetTextElementEnumerator(word);
        while (characters.MoveNext())
        {
            var character = characters.GetTextElement();
            if (line.Count > 0 && measurer.Width(string.Concat(line) + character, size) > width)
            {
                var carried = line.Count > 1 && NoLineStart.Contains(character, StringComparison.Ordinal) ? line[^1] : null;
                if (carried is not null)
                {
                    line.RemoveAt(line.Count - 1);
                }
                lines.Add(string.Concat(line));
                line.Clear();
                if (carried is not null)
                {
                    line.Add(carried);
                }
            }
            line.Add(character);
        }
        return string.Concat(line);
    }

    /// <summary>Marks that close what comes before them, which Japanese and Chinese never set at the start of a line.</summary>
    private const string NoLineStart = "、。，．！？：；）」』】〕〉》…ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?,.:;)]}";
}
