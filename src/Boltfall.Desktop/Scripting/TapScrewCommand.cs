using System.Globalization;
using Boltfall.Engine.Core;

namespace Boltfall.Desktop.Scripting;

/// <summary>A press and release where the screw with this identifier shows now, through the real touch path.</summary>
internal sealed class TapScrewCommand(int guid) : ScriptCommand
{
    public int Guid { get; } = guid;

    public static TapScrewCommand Parse(IReadOnlyList<string> arguments)
    {
        if (arguments.Count != 1 || !int.TryParse(arguments[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var guid))
        {
            throw new FormatException($"tap-screw takes one whole-number GUID, got '{string.Join(' ', arguments)}'");
        }
        return new TapScrewCommand(guid);
    }

    public override void Apply(EngineLoop loop)
    {
        var point = PointOf(Guid);
        loop.Input.QueuePress(point);
        loop.Input.QueueRelease(point);
    }

    /// <summary>The screen point where the screw with the identifier shows now; a miss when it is not on the board.</summary>
    public static Microsoft.Xna.Framework.Vector2 PointOf(int guid)
    {
        var screw = GameController.Instance?.Board?.GetScrewByGuid(guid);
        if (screw is null || !(GameController.Instance?.Board?.StayScrews.Contains(screw) ?? false))
        {
            throw new ScriptExpectationException($"screw {guid} is not on the board");
        }
        if (RequiredGameParts.MainCamera is not { } camera)
        {
            throw new ScriptExpectationException("there is no camera to aim at the screw");
        }
        var world = screw.Transform.Position;
        return camera.WorldToScreen(new Microsoft.Xna.Framework.Vector2(world.X, world.Y));
    }
}
