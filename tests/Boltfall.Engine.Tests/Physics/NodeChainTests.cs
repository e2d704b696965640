/*
 * Tests a hanging chain of physics nodes from its layout to its cleanup, and the line drawn along
 * it. The layout tests need only points, while the others use the Chain helper to build and hinge
 * a chain between two static boxes, then step the scene. The last test feeds the line's smoothing
 * function by hand, without a scene.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Physics;

public sealed class NodeChainTests
{
    private const float Spacing = 0.3f;

    // A chain of length L = straight distance + slack gets ceil(L / spacing) - 2 made nodes, none below one.
    [Theory]
    [InlineData(0.1f, 0.6f, 1)]
    [InlineData(1f, 1.2f, 6)]
    [InlineData(0.3f, 0f, 0)]
    [InlineData(0f, 0.6f, 0)]
    [InlineData(3f, 1.8f, 14)]
    public void A_chain_gets_a_node_for_every_spacing_of_its_length(float apart, float slack, int made)
    {
        // For 1 apart with 1.2 slack, 2.2 / 0.3 is 7.3, rounded up to 8, and less 2 gives 6. For
        // 0.3 without slack the sum comes out negative and must give no points.
        Assert.Equal(made, NodeChain.SagPoints(Vector2.Zero, new Vector2(apart, 0f), Spacing, slack).Count);
    }

    [Theory]
    [InlineData(1f, 0f, 1.2f)]
    [InlineData(-1f, 0f, 1.2f)]
    [InlineData(2f, 1f, 0.6f)]
    [InlineData(-3f, -0.5f, 1.8f)]
    public void The_points_hang_below_the_way_and_lay_out_the_chains_whole_length(float x, float y, float slack)
    {
        var end = new Vector2(x, y);
        // A quarter turn of the way, its sign picked so that it points downwards: both (1, 0) and
        // (-1, 0) give (0, -1).
        var down = new Vector2(-end.Y, end.X) * (end.X > 0f ? -1f : 1f);

        var points = NodeChain.SagPoints(Vector2.Zero, end, Spacing, slack);

        Assert.All(points, point => Assert.True(Vector2.Dot(point, down) > 0f, $"{point} is not below the way to {end}"));
        // The points leave out both ends, so these are put back to measure the whole path.
        var path = points.Prepend(Vector2.Zero).Append(end).ToList();
        var laid = path.Zip(path.Skip(1), Vector2.Distance).Sum();
        // Straight pieces cut the corners of a curve, so the path may be a little short but never
        // longer than the chain: for 1 apart and 1.2 slack, between 2.046 and 2.2.
        Assert.InRange(laid, 0.93f * (end.Length() + slack), end.Length() + slack);
    }

    [Fact]
    public void A_chain_between_two_fixed_ends_hangs_in_one_piece_and_never_folds_past_its_limits()
    {
        var scene = new PhysicsScene();
        var (chain, start, end) = Chain(scene, new Vector2(-1f, 0f), new Vector2(1f, 0f), slack: 1.2f);

        // Each hinge sits on the earlier node of its pair, so the last node is left out.
        var hinges = chain.Nodes.Take(chain.Nodes.Count - 1).Select(node => node.GetComponent<HingeJoint>()!).ToArray();
        // Stepped singly, so that a fold past the limits shows even if it straightens out again
        // later.
        for (var frame = 0; frame < 120; frame++)
        {
            scene.Run(1);
            // The helper sets limits of -90 and 90 degrees; the 2 degrees more leave room for the
            // solver.
            Assert.All(hinges, hinge => Assert.InRange(hinge.JointAngle, -92f, 92f));
        }

        for (var i = 1; i < chain.Nodes.Count; i++)
        {
            var gap = Vector2.Distance(PhysicsScene.PositionOf(chain.Nodes[i - 1]), PhysicsScene.PositionOf(chain.Nodes[i]));
            Assert.True(gap < Spacing + 0.1f, $"link {i} stretched to {gap}");
        }
        Assert.Contains(chain.Nodes, node => node.Transform.Position.Y < -0.15f); // it hangs under its ends
        Assert.Same(start, chain.Nodes[0]);
        Assert.Same(end, chain.Nodes[^1]);
    }

    [Fact]
    public void A_chain_let_go_of_its_end_hangs_from_its_start_alone()
    {
        var scene = new PhysicsScene();
        var (chain, start, end) = Chain(scene, new Vector2(-1f, 0f), new Vector2(1f, 0f), slack: 0.6f);
        scene.Run(30);
        var counts = new List<int>();
        // Subscribed after the chain is built and settled, so the list holds only what letting go
        // reports.
        chain.NodeCountChanged += counts.Add;
        var before = chain.Nodes.Count;

        Assert.True(chain.DisconnectLast());
        scene.Run(120);

        // One report, carrying the new count rather than the change.
        Assert.Equal([before - 1], counts);
        Assert.DoesNotContain(end, chain.Nodes);
        // Letting go takes the end out of the row but leaves the node itself alive, unlike
        // CleanUp.
        Assert.False(end.IsDestroyed);
        var last = chain.Nodes[^1];
        // The ends were level, so only a chain that swings free of its far end gets this far below
        // its start.
        Assert.True(last.Transform.Position.Y < start.Transform.Position.Y - 1f, $"the loose end is at {last.Transform.Position}");
    }

    [Fact]
    public void Cleaning_up_destroys_every_node_and_both_ends()
    {
        var scene = new PhysicsScene();
        var (chain, start, end) = Chain(scene, Vector2.Zero, new Vector2(1f, 0f), slack: 0.6f);
        // Copied first, because CleanUp empties the chain's own list.
        var nodes = chain.Nodes.ToArray();

        chain.CleanUp();

        Assert.Empty(chain.Nodes);
        Assert.All(nodes, node => Assert.True(node.IsDestroyed));
        Assert.True(start.IsDestroyed && end.IsDestroyed);
        // With no nodes left there is nothing to let go of, and the call answers false instead of
        // throwing.
        Assert.False(chain.DisconnectLast());
    }

    [Fact]
    public void The_line_glides_onto_its_nodes_each_step_and_drops_points_when_the_row_shortens()
    {
        var scene = new PhysicsScene();
        var (chain, _, _) = Chain(scene, new Vector2(-1f, 0f), new Vector2(1f, 0f), slack: 1.2f);
        var line = chain.Node.AddComponent(new LineRenderer { StartWidth = 0f, EndWidth = 0.16f });
        var follower = chain.Node.AddComponent(new NodeLine());
        follower.Follow(chain.Nodes);

        // The line glides rather than jumps, so it gets time to catch up while the chain settles.
        scene.Run(90);

        // The points are compared with world positions below, which only holds if the line does
        // not add its node's transform.
        Assert.True(line.UseWorldSpace);
        Assert.Equal(chain.Nodes.Count, line.Points.Count);
        for (var i = 0; i < chain.Nodes.Count; i++)
        {
            Assert.True(Vector2.Distance(line.Points[i], PhysicsScene.PositionOf(chain.Nodes[i])) < 0.05f, $"point {i} lags");
        }

        chain.DisconnectLast();
        // The follower is told the new length explicitly, and the line must have dropped its point
        // before another step runs.
        follower.Resize(chain.Nodes.Count);
        Assert.Equal(chain.Nodes.Count, line.Points.Count);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.5f)]
    public void A_damped_step_closes_in_without_passing_the_target(float deltaTime)
    {
        // Carried by reference from step to step; starting it afresh inside the loop would lose
        // the speed built up so far.
        var velocity = Vector2.Zero;
        var point = Vector2.Zero;
        var target = new Vector2(1f, 0f);
        for (var i = 0; i < 40; i++)
        {
            var next = NodeLine.SmoothDamp(point, target, ref velocity, NodeLine.SmoothTime * 10f, deltaTime);
            // The lower bound is the previous point, so this rules out moving back as well as
            // overshooting, even with steps of half a second.
            Assert.InRange(next.X, point.X, 1f);
            point = next;
        }
        Assert.True(point.X > 0.9f);
    }

    /// <summary>Two static ends and a chain of small dynamic balls laid between them.</summary>
    private static (NodeChain Chain, Node Start, Node End) Chain(PhysicsScene scene, Vector2 from, Vector2 to, float slack)
    {
        var start = scene.Box("start", from, new Vector2(0.1f, 0.1f), RigidbodyType.Static);
        var end = scene.Box("end", to, new Vector2(0.1f, 0.1f), RigidbodyType.Static);
        var chain = scene.Node("chain", Vector2.Zero).AddComponent(new NodeChain());
        var made = 0;
        chain.Build(start, end, Spacing, slack, point =>
        {
            // Build calls this once for a point and takes the returned node into the row; the
            // counter only keeps the names apart.
            var node = scene.Ball($"node{made++}", point, 0.05f);
            node.Layer = 1;
            return node;
        });
        // Balls on layer 1 pass through each other and through the end boxes on layer 0, so the
        // hinges alone shape the chain.
        scene.Physics.SetLayerCollision(1, 1, false);
        scene.Physics.SetLayerCollision(0, 1, false);
        // Hinges join nodes that already exist, so this comes after Build.
        chain.Connect(-90f, 90f);
        return (chain, start, end);
    }
}
