using Boltfall.Engine.Geometry;
using Microsoft.Xna.Framework;
using Newtonsoft.Json.Linq;

namespace Boltfall.Levels.Validation;

/// <summary>
/// A level as the rules see it: its records, its text as written (for what the records cannot tell, such as a
/// member left out) and its plates placed on the board as the game places them.
/// </summary>
internal sealed class LevelUnderCheck
{
    private readonly Lazy<Outline?>[] _plates;

    public LevelUnderCheck(LevelData records, JObject text, ShapeTable shapes)
    {
        Records = records;
        Text = text;
        Screws = [.. records.ItemSet.SelectMany((set, s) => set.Screws.Select((screw, i) => new PlacedScrew(s, i, screw)))];
        _plates = [.. records.ItemSet.Select(set => new Lazy<Outline?>(() => Place(set, shapes)))];
    }

    public LevelData Records { get; }

    public JObject Text { get; }

    /// <summary>Every screw, in set order and, within a set, record order.</summary>
    public IReadOnlyList<PlacedScrew> Screws { get; }

    public string PlateName(int set) => $"ItemSet[{set}].Acryl ({Records.ItemSet[set].Acryl.Type})";

    /// <summary>The plate of set <paramref name="set"/> in the frame of the level's root; null when the shape table lacks its shape.</summary>
    public Outline? Plate(int set) => _plates[set].Value;

    /// <summary>The shape, scaled and turned about the set's origin, then moved there: the plate's own transform under its set.</summary>
    public static Outline? Place(ItemSetData set, ShapeTable shapes)
    {
        if (!shapes.TryGet(set.Acryl.Type.ToString(), out var shape))
        {
            return null;
        }
        return shape.Transformed(PlatePose.Of(set).Placing(new Vector2(set.Acryl.Scale.x, set.Acryl.Scale.y)));
    }
}
