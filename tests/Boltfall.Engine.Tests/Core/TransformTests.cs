/*
 * Compares a node's WorldMatrix with the product of local matrices up to the root, after random
 * edits to a tree of twelve nodes. Edits and reads are mixed, so a change can land before or after
 * a matrix was cached. The seed fixes the whole sequence, which makes a failing case repeatable.
 */
using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Moves, turns, scales and reparents nodes of a small tree at random, reading world matrices in between
    /// (which caches them), and checks each read against the chain of local matrices worked out afresh.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Cached_world_matrices_always_match_the_chain_of_local_ones(int seed)
    {
        var random = new Random(seed);
        var root = new Node("root");
        var nodes = new List<Node> { root };
        for (var i = 1; i < 12; i++)
        {
            // The parent is drawn from nodes already made, so the tree is connected and its depth
            // varies with the seed.
            nodes.Add(nodes[random.Next(nodes.Count)].CreateChild($"n{i}"));
        }

        for (var step = 0; step < 600; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(6))
            {
                case 0:
                    node.Transform.LocalPosition = new Vector3(random.Next(-50, 50), random.Next(-50, 50), 0f);
                    break;
                case 1:
                    node.Transform.LocalRotation = random.Next(-180, 180);
                    break;
                case 2:
                    node.Transform.LocalScale = new Vector3(random.Next(1, 4), random.Next(1, 4), 1f);
                    break;
                // When the root is drawn the guard fails and the step falls to default, a read, so
                // the root never gets a parent.
                case 3 when node != root:
                    var parent = nodes[random.Next(nodes.Count)];
                    // IsWithin also counts the node itself. Without this test a cycle could form,
                    // and the walks along Parent would not end.
                    if (!IsWithin(parent, node))
                    {
                        node.SetParent(parent, worldPositionStays: random.Next(2) == 0);
                    }
                    break;
                default:
                    AssertWorld(node);
                    break;
            }
        }
        foreach (var node in nodes)
        {
            AssertWorld(node);
        }
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    private static void AssertWorld(Node node)
    {
        var expected = Matrix.Identity;
        for (var n = node; n is not null; n = n.Parent)
        {
            // The node's own matrix comes first and each ancestor's is multiplied on the right, as
            // row vectors require.
            expected *= n.Transform.LocalMatrix;
        }
        var actual = node.Transform.WorldMatrix;
        Assert.True(Near(expected, actual), $"{node.Name}: cached {actual}, worked out {expected}");
    }

    private static bool Near(Matrix a, Matrix b)
    {
        for (var i = 0; i < 16; i++)
        {
            // The slack is 0.01 for entries up to 1 and one percent above that: an entry of 500
            // may differ by 5.
            if (MathF.Abs(a[i] - b[i]) > 1e-2f * Math.Max(1f, MathF.Abs(a[i])))
            {
                return false;
            }
        }
        return true;
    }
}
