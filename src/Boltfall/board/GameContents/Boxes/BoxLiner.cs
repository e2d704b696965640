using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;
using NorvFramework.Standalone.AddressableSystem;

/// <summary>The thin lines between the holes of a box, in a deep shade of the box's colour.</summary>
public sealed class BoxLiner : Component
{
    public static readonly Color[] BoxColors =
    [
        new(108, 122, 125), new(42, 48, 46), new(135, 42, 54), new(107, 69, 42), new(144, 88, 17), new(26, 94, 2),
        new(31, 32, 81), new(88, 9, 126), new(82, 11, 45), new(21, 81, 127), new(0, 102, 118), new(90, 84, 81),
    ];

    /// <summary>The sprite whose world width measures the box.</summary>
    public SpriteRenderer? RefBoxSprite { get; set; }

    public void Initialize(int holeCount, CommonType boxType)
    {
        if (holeCount is < 2 or > 5 || RefBoxSprite is null)
        {
            return;
        }
        // Measured in the box's own frame, so the lines stay between the holes however the row scales the box.
        var width = RefBoxSprite.Bounds.Width - 0.5f;
        var assets = AddressableSystem.Instance.GetAssetProvider();
        for (var i = 1; i < holeCount; i++)
        {
            var x = width / holeCount * i - width / 2f;
            var line = assets.Instantiate(AddrKey.Object_BoxLineSeparator_Template, Transform);
            if (line is null)
            {
                continue;
            }
            line.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            if (line.GetComponent<SpriteRenderer>() is { } renderer && (int)boxType is >= 0 and < 12)
            {
                renderer.Color = BoxColors[(int)boxType];
            }
        }
    }
}
