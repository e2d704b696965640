/*
 * Checks that RowLayout.Arrange spaces items evenly around their parent's origin and gives them
 * the same height.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Layout;

namespace Boltfall.Engine.Tests.Layout;

public sealed class RowLayoutTests
{
    /// <summary>
    /// The first item sits at -(count - 1) / 2 times the pitch: five items at 0.92 start at -1.84.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, new[] { 0f })]
    [InlineData(2, 1f, new[] { -0.5f, 0.5f })]
    [InlineData(3, 0.9f, new[] { -0.9f, 0f, 0.9f })]
    [InlineData(5, 0.92f, new[] { -1.84f, -0.92f, 0f, 0.92f, 1.84f })]
    public void Items_sit_at_the_pitch_centred_on_the_parent(int count, float pitch, float[] expected)
    {
        var parent = new Node("row");
        var items = Enumerable.Range(0, count).Select(i => parent.CreateChild($"item{i}").Transform).ToList();

        RowLayout.Arrange(items, pitch, y: 0.18f);

        // Rounding removes float error before the exact comparison.
        Assert.Equal(expected, items.Select(t => MathF.Round(t.LocalPosition.X, 4)));
        Assert.All(items, t => Assert.Equal(0.18f, t.LocalPosition.Y));
    }
}
