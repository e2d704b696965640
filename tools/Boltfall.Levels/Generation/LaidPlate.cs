using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Generation;

/// <summary>A plate placed on the board: its set record, its outline there, its collider as the level model has it, and its screws.</summary>
internal sealed class LaidPlate(PlateSketch sketch, ItemSetData set, Outline outline, PlateShape shape)
{
    public PlateSketch Sketch { get; } = sketch;

    public ItemSetData Set { get; } = set;

    public Outline Outline { get; } = outline;

    public PlateShape Shape { get; } = shape;

    public PlatePose Pose => new(new Vector2(Set.Position.x, Set.Position.y), MathHelper.ToRadians(Set.Acryl.Rotation.z));

    public int Layer
    {
        get => Set.ZAxisOrder;
        set => Set.ZAxisOrder = value;
    }

    public List<ScrewData> Screws { get; } = [];
}
