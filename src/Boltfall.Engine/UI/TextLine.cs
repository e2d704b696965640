using Microsoft.Xna.Framework;

namespace Boltfall.Engine.UI;

/// <summary>One laid-out line: its text, the left end of its baseline in the node's local space, and its width.</summary>
public readonly record struct TextLine(string Value, Vector2 Baseline, float Width);
