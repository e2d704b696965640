using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Desktop.Scripting;

/// <summary>A press and release at a screen point: down on its frame, up on the next.</summary>
internal sealed class TapCommand(Vector2 point) : ScriptCommand
{
    public Vector2 Point { get; } = point;

    /// <summary>Reads "X Y", reference pixels, y-down from the top-left of the frame.</summary>
    public static TapCommand Parse(IReadOnlyList<string> arguments)
    {
        if (arguments.Count != 2)
        {
            throw new FormatException($"tap takes X Y, got {arguments.Count} argument{(arguments.Count == 1 ? "" : "s")}");
        }
        var x = ScriptParser.ReadNumber(arguments[0], "X");
        var y = ScriptParser.ReadNumber(arguments[1], "Y");
        if (x < 0 || x > ReferenceFrame.Width || y < 0 || y > ReferenceFrame.Height)
        {
            throw new FormatException($"tap point ({x}, {y}) is outside the {ReferenceFrame.Width}x{ReferenceFrame.Height} frame");
        }
        return new TapCommand(new Vector2(x, y));
    }

    public override void Apply(EngineLoop loop)
    {
        loop.Input.QueuePress(Point);
        loop.Input.QueueRelease(Point);
    }
}
