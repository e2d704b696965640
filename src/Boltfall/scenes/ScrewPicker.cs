using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes;

/// <summary>
/// Takes out the screw under a tap: the hinge it held goes, so its plate swings free and falls, and the
/// screw lifts away.
/// </summary>
public sealed class ScrewPicker(Camera camera) : Component
{
    /// <summary>How far from the tap a screw still counts as touched, in world units.</summary>
    public const float TouchRadius = 0.25f;

    private readonly List<Collider> _hits = [];

    protected override void OnUpdate()
    {
        var input = Loop.Input;
        if (!input.WentDown || input.IsOverUi)
        {
            return;
        }
        var world = camera.ScreenToWorld(input.Position);
        if (Scene.Physics.OverlapCircle(world, TouchRadius, 1u << StackProofScene.ScrewLayer, _hits) > 0)
        {
            Unscrew(_hits[0].Node);
        }
    }

    private void Unscrew(Node screw)
    {
        screw.GetComponent<Collider>()?.Destroy();
        foreach (var hinge in Scene.FindComponents<HingeJoint>())
        {
            if (Vector2.Distance(hinge.WorldAnchor, new Vector2(screw.Transform.Position.X, screw.Transform.Position.Y)) < TouchRadius)
            {
                hinge.Destroy();
            }
        }
        var lift = screw.Transform.Position + new Vector3(0f, 0.8f, 0f);
        Scene.Tweens.Sequence(screw)
            .Append(screw.Transform.ScaleTo(1.3f, 0.12f).SetEase(Ease.OutQuad))
            .Join(screw.Transform.LocalRotateTo(-540f, 0.45f).SetEase(Ease.InQuad))
            .Insert(0.12f, screw.Transform.MoveTo(lift, 0.33f).SetEase(Ease.InQuad))
            .Insert(0.12f, screw.Transform.ScaleTo(0f, 0.33f).SetEase(Ease.InBack))
            .OnComplete(screw.Destroy);
    }
}
