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
        var screw = GameController.Instance?.Board?.GetScrewByGuid(Guid);
        if (screw is null || !(GameController.Instance?.Board?.StayScrews.Contains(screw) ?? false))
        {
            throw new ScriptExpectationException($"screw {Guid} is not on the board");
        }
        if (RequiredGameParts.MainCamera is not { } camera)
        {
            throw new ScriptExpectationException("there is no camera to aim at the screw");
        }
        var world = screw.Transform.Position;
        var point = camera.WorldToScreen(new Microsoft.Xna.Framework.Vector2(world.X, world.Y));
        loop.Input.QueuePress(point);
        loop.Input.QueueRelease(point);
    }
}
