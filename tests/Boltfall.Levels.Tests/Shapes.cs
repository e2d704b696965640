using Boltfall.Engine.Geometry;
using Boltfall.Testing;

namespace Boltfall.Levels.Tests;

/// <summary>The game's shape table, read once for the tests that make or solve levels in this process.</summary>
internal static class Shapes
{
    public static ShapeTable Table { get; } = ShapeTable.Parse(File.ReadAllText(ShippedContent.File(Path.Combine("shapes", "shapes.json"))), "shapes.json");
}
