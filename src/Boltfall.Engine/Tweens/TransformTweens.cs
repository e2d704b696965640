using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Tweens;

/// <summary>
/// Tweens of a transform, run by the runner of the node's scene and bound to the node, so they die with it.
/// Single-axis moves read the other axes every frame, so an X and a Y tween can run together.
/// </summary>
public static class TransformTweens
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        RunnerOf(transform).To(() => transform.Position, p => transform.Position = p, position, duration, transform.Node);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        MoveAxis(transform, local: false, y: false, x, duration);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        MoveAxis(transform, local: false, y: true, y, duration);

    public static Tween LocalMoveTo(this Transform transform, Vector3 position, float duration) =>
        RunnerOf(transform).To(() => transform.LocalPosition, p => transform.LocalPosition = p, position, duration, transform.Node);

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        MoveAxis(transform, local: true, y: false, x, duration);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        MoveAxis(transform, local: true, y: true, y, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        RunnerOf(transform).To(() => transform.LocalScale, s => transform.LocalScale = s, scale, duration, transform.Node);

    public static Tween ScaleTo(this Transform transform, float scale, float duration) =>
        transform.ScaleTo(new Vector3(scale), duration);

    /// <summary>Tweens the local scale's x alone; a y tween may run beside it.</summary>
    public static Tween ScaleXTo(this Transform transform, float x, float duration) =>
        RunnerOf(transform).To(() => transform.LocalScale.X, v => transform.LocalScale = transform.LocalScale with { X = v }, x, duration, transform.Node);

    /// <summary>Tweens the local scale's y alone; an x tween may run beside it.</summary>
    public static Tween ScaleYTo(this Transform transform, float y, float duration) =>
        RunnerOf(transform).To(() => transform.LocalScale.Y, v => transform.LocalScale = transform.LocalScale with { Y = v }, y, duration, transform.Node);

    /// <summary>Tweens the local z rotation as a plain number: 360 from 0 is a full turn, not a standstill.</summary>
    public static Tween LocalRotateTo(this Transform transform, float degrees, float duration) =>
        RunnerOf(transform).To(() => transform.LocalRotation, r => transform.LocalRotation = r, degrees, duration, transform.Node);

    /// <summary>Moves the world position from where it is at the start through the waypoints.</summary>
    public static Tween PathTo(this Transform transform, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        RunnerOf(transform).Path(() => transform.Position, p => transform.Position = p, waypoints, duration, pathType, transform.Node);

    /// <summary>Moves the local position from where it is at the start through the waypoints, given in the parent's space.</summary>
    public static Tween LocalPathTo(this Transform transform, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear) =>
        RunnerOf(transform).Path(() => transform.LocalPosition, p => transform.LocalPosition = p, waypoints, duration, pathType, transform.Node);

    private static Tween MoveAxis(Transform transform, bool local, bool y, float end, float duration)
    {
        Vector3 Get() => local ? transform.LocalPosition : transform.Position;
        void Set(float value)
        {
            var position = Get();
            if (y)
            {
                position.Y = value;
            }
            else
            {
                position.X = value;
            }
            if (local)
            {
                transform.LocalPosition = position;
            }
            else
            {
                transform.Position = position;
            }
        }
        return RunnerOf(transform).To(() => y ? Get().Y : Get().X, Set, end, duration, transform.Node);
    }

    internal static TweenRunner RunnerOf(Transform transform) => transform.Node.Scene?.Tweens
        ?? throw new InvalidOperationException($"Node '{transform.Node.Name}' is in no scene, so no runner can play its tweens.");
}
