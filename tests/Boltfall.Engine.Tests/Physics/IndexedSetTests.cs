/*
 * Adds and removes strings in a set, then checks that enumeration and count agree on what is left.
 */
using Boltfall.Engine.Physics;

namespace Boltfall.Engine.Tests.Physics;

public sealed class IndexedSetTests
{
    [Theory]
    [InlineData("a", "b,c,d")]
    [InlineData("a,d", "b,c")] // d took a's place, and must be found there
    [InlineData("a,d,b,c", "")]
    [InlineData("d,x,d", "a,b,c")] // removing what is not there changes nothing
    [InlineData("b,a,c", "d")]
    public void Removing_keeps_exactly_the_other_items(string removed, string left)
    {
        var set = new IndexedSet<string>();
        // The second "a" is a duplicate, which the set must not count twice.
        foreach (var item in new[] { "a", "b", "c", "d", "a" })
        {
            set.Add(item);
        }

        foreach (var item in removed.Split(','))
        {
            set.Remove(item);
        }
        var items = new List<string>();
        foreach (var item in set)
        {
            items.Add(item);
        }

        // Sorted first, since a removal may move another item into the gap.
        Assert.Equal(left, string.Join(",", items.Order(StringComparer.Ordinal)));
        Assert.Equal(items.Count, set.Count);
        // Only a set that has really forgotten "a" grows by one here.
        set.Add("a");
        Assert.Equal(items.Count + (items.Contains("a") ? 0 : 1), set.Count);
    }
}
