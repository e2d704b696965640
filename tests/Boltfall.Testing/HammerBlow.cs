using Boltfall.Engine.Geometry;
using Boltfall.Engine.Physics;
using Microsoft.Xna.Framework;

namespace Boltfall.Testing;

/// <summary>
/// Watches the frames of one hammer blow and tells which plate it smashed. A plate may go in those frames without
/// the blow: one that hangs on no screw and has fallen wholly past the board's end line, which takes such plates by
/// itself. Every other plate that goes is the blow's. A blow smashes one plate at most, the top one within the touch's
/// reach of the press, and a press that lands on a plate while the level takes taps, away from the buttons, smashes
/// one.
/// </summary>
public sealed class HammerBlow
{
    /// <summary>How far a plate may swing in the frame between the touch input's look and the one taken here, either way of its reach.</summary>
    private const float Slack = 0.1f;

    private readonly IReadOnlyList<AcrylModelView> _plates;
    private readonly Vector2 _point;
    private readonly float _lineY;
    private readonly bool _onPlate;
    private readonly HashSet<AcrylModelView> _gone = [];
    private readonly List<AcrylModelView> _smashed = [];
    private string? _wrong;

    /// <param name="plates">The plates on the board before the press.</param>
    /// <param name="point">Where the press lands, in the world.</param>
    /// <param name="lineY">The world height of the board's end line.</param>
    /// <param name="reaches">Whether the press reaches the board: touch is on and no button or screen is under it.</param>
    public HammerBlow(IReadOnlyList<AcrylModelView> plates, Vector2 point, float lineY, bool reaches)
    {
        (_plates, _point, _lineY) = (plates, point, lineY);
        _onPlate = reaches && plates.Any(plate => Reaches(plate, -Slack));
    }

    /// <summary>Notes the plates gone since the last look; made after every frame of the blow.</summary>
    public void Watch()
    {
        foreach (var plate in _plates.Where(plate => plate.Node.IsDestroyed && _gone.Add(plate)))
        {
            // A destroyed plate's body has left the world: it lies where it went.
            if (plate.HingeJoints.Count == 0 && WorldRegion(plate).Bounds.Top < _lineY)
            {
                continue;
            }
            _smashed.Add(plate);
            // Judged in the frame of the blow: a plate hanging on one screw swings far in the frames after it.
            if (!Reaches(plate, TouchController.TouchRadius + Slack))
            {
                _wrong ??= $"the blow at {_point} smashed {Name(plate)}, out of its reach";
            }
            else if (_plates.FirstOrDefault(other => !other.Node.IsDestroyed && other.ZOrder > plate.ZOrder && Reaches(other, TouchController.TouchRadius - Slack)) is { } over)
            {
                _wrong ??= $"the blow at {_point} smashed {Name(plate)} under {Name(over)}";
            }
        }
    }

    /// <summary>Whether the blow smashed a plate; throws when it smashed more than one, the wrong one, or none it should have.</summary>
    public bool Smashed() => _smashed.Count switch
    {
        > 1 => throw new InvalidOperationException($"one blow smashed {_smashed.Count} plates: {string.Join(", ", _smashed.Select(Name))}"),
        _ when _wrong is not null => throw new InvalidOperationException(_wrong),
        0 when _onPlate => throw new InvalidOperationException($"the blow at {_point} landed on a plate and smashed none"),
        var count => count == 1,
    };

    private bool Reaches(AcrylModelView plate, float reach) => WorldRegion(plate).Offset(reach).Contains(_point);

    private static Outline WorldRegion(AcrylModelView plate) =>
        plate.PhysicsCollider is PolygonCollider collider ? collider.Region.Transformed(plate.Transform.WorldMatrix) : Outline.Empty;

    private static string Name(AcrylModelView plate) => $"the plate at layer {plate.ZOrder} on {plate.HingeJoints.Count} screws";
}
