using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Boltfall.Desktop.Tests;

/// <summary>Whether the texts of the loaded scenes fit their boxes, as the window tests check them in every language.</summary>
internal static class TextFit
{
    /// <summary>Every shown text whose lines pass its box, at the size it settled on.</summary>
    public static List<string> Overflowing(EngineLoop loop)
    {
        var found = new List<string>();
        foreach (var text in loop.Scenes.All.SelectMany(static s => s.FindComponents<Text>()))
        {
            if (text.Font is not { } font || text.Value.Length == 0)
            {
                continue;
            }
            var layout = text.Layout;
            var rect = text.RectTransform.Rect;
            var widest = layout.Lines.Count == 0 ? 0f : layout.Lines.Max(line => font.Measure(line.Value, layout.FontSize).X);
            var height = layout.Lines.Count * font.LineHeight(layout.FontSize);
            if (widest > rect.Width + 0.5f || height > rect.Height + 0.5f)
            {
                found.Add($"{text.Node.Name} '{text.Value}': {widest:0}x{height:0} in {rect.Width:0}x{rect.Height:0}");
            }
        }
        return found;
    }
}
