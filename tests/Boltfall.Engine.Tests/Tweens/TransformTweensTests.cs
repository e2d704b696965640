/*
 * Checks the tween shortcuts on a transform: which property each one drives, and what happens to
 * it when the node goes. Start maps a shortcut's name to a running tween and a reader for the
 * vector it should move, so one theory can cover world, local, scale and rotation cases alike. The
 * remaining tests cover two axes moving at once and a node outside a scene.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tests.Tweens;

public class TransformTweensTests
{
    private readonly TweenBed _bed = new();

    /// <summary>Each shortcut, on a node under a parent at (10, 0, 0) with scale 2, and the vector it drives.</summary>
    private static Func<Vector3> Start(string shortcut, Transform t) => shortcut switch
    {
        "MoveTo" => Run(t.MoveTo(new Vector3(14f, 2f, 0f), 1f), () => t.Position),
        "MoveXTo" => Run(t.MoveXTo(14f, 1f), () => t.Position),
        "MoveYTo" => Run(t.MoveYTo(4f, 1f), () => t.Position),
        "LocalMoveTo" => Run(t.LocalMoveTo(new Vector3(4f, 8f, 0f), 1f), () => t.LocalPosition),
        "LocalMoveXTo" => Run(t.LocalMoveXTo(4f, 1f), () => t.LocalPosition),
        "LocalMoveYTo" => Run(t.LocalMoveYTo(8f, 1f), () => t.LocalPosition),
        "ScaleTo vector" => Run(t.ScaleTo(new Vector3(3f, 2f, 1f), 1f), () => t.LocalScale),
        "ScaleTo uniform" => Run(t.ScaleTo(2f, 1f), () => t.LocalScale),
        "LocalRotateTo" => Run(t.LocalRotateTo(360f, 1f), () => new Vector3(t.LocalRotation, 0f, 0f)),
        _ => throw new ArgumentOutOfRangeException(nameof(shortcut)),
    };

    /// <summary>
    /// Linear easing makes the value at half time the plain midpoint, which the halfway columns of
    /// the theory depend on. The reader is passed straight through so each switch arm stays a
    /// single expression.
    /// </summary>
    private static Func<Vector3> Run(Tween tween, Func<Vector3> read)
    {
        tween.SetEase(Ease.Linear);
        return read;
    }

    [Theory]
    [InlineData("MoveTo", 12f, 1f, 0f, 14f, 2f, 0f)]
    [InlineData("MoveXTo", 12f, 0f, 0f, 14f, 0f, 0f)]
    [InlineData("MoveYTo", 10f, 2f, 0f, 10f, 4f, 0f)]
    [InlineData("LocalMoveTo", 2f, 4f, 0f, 4f, 8f, 0f)]
    [InlineData("LocalMoveXTo", 2f, 0f, 0f, 4f, 0f, 0f)]
    [InlineData("LocalMoveYTo", 0f, 4f, 0f, 0f, 8f, 0f)]
    [InlineData("ScaleTo vector", 2f, 1.5f, 1f, 3f, 2f, 1f)]
    [InlineData("ScaleTo uniform", 1.5f, 1.5f, 1.5f, 2f, 2f, 2f)]
    [InlineData("LocalRotateTo", 180f, 0f, 0f, 360f, 0f, 0f)]
    public void Transform_shortcuts_drive_their_property_and_die_with_their_node(
        string shortcut, float halfX, float halfY, float halfZ, float endX, float endY, float endZ)
    {
        var parent = _bed.Node("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f);
        var child = parent.CreateChild("child");
        // The child starts at world (10, 0, 0), local zero and scale 1. MoveXTo to 14 therefore
        // passes 12 at half time, while LocalMoveXTo to 4 passes 2.
        var read = Start(shortcut, child.Transform);

        _bed.Frames(4);
        AssertNear(new Vector3(halfX, halfY, halfZ), read());
        _bed.Frames(4);
        AssertNear(new Vector3(endX, endY, endZ), read());

        // The same shortcut is started again so that a live tween exists when the node is
        // destroyed. Count dropping to zero then shows that it went too.
        var again = Start(shortcut, child.Transform);
        var before = again();
        child.Destroy();
        _bed.Frames(2);
        AssertNear(before, again());
        Assert.Equal(0, _bed.Runner.Count);
    }

    [Fact]
    public void An_x_move_and_a_y_move_run_together_on_one_node()
    {
        var node = _bed.Node();
        node.Transform.LocalMoveXTo(4f, 0.5f);
        node.Transform.LocalMoveYTo(-2f, 1f);
        // The longer move ends at frame 8. Each tween must write its own axis only, or the Y move
        // would overwrite the X already reached.
        _bed.Frames(8);
        Assert.Equal(new Vector3(4f, -2f, 0f), node.Transform.LocalPosition);
    }

    [Fact]
    public void A_node_in_no_scene_has_no_runner_for_its_tweens()
    {
        var loose = new Node("loose");
        // The call itself throws, before any frame runs, because the shortcut needs a runner at
        // once to create its tween on.
        Assert.Throws<InvalidOperationException>(() => loose.Transform.ScaleTo(2f, 1f));
    }

    /// <summary>
    /// Converting between world and parent space may round, so vectors are compared by distance and
    /// not for equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
