/*
 * Watches a wide trigger edge near the bottom of the screen and removes plates that have dropped
 * through it. OnCreate works out the line's height and adds the edge; entering plates are put in a
 * dictionary, and leaving plates are taken out and, if no hinge is left, destroyed with a particle
 * burst. The bursts come from a stack of idle emitters, to which a delayed task gives them back.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Physics;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tasks;
using Microsoft.Xna.Framework;

/// <summary>
/// The line a tenth of the screen above its bottom edge: a falling plate that has passed it is taken away with a
/// burst of sparkles at the line, under the plate, kept on screen.
/// </summary>
public sealed class EndLineModelView : Component, ITriggerListener
{
    private const int PoolCapacity = 5;
    /// <summary>
    /// Limits the idle emitters kept for reuse, not the number playing at once: with 20 already
    /// idle, the next one to finish is destroyed.
    /// </summary>
    private const int PoolMax = 20;

    private readonly Dictionary<Node, AcrylModelView> _trackedAcryls = [];
    private readonly Stack<ParticleEmitter> _idle = new(PoolCapacity);
    private readonly Func<Node, ParticleEmitter> _destroyEffectTemplate;
    private Node? _poolHolder;
    private Camera? _mainCamera;

    public EndLineModelView(Func<Node, ParticleEmitter> destroyEffectTemplate) => _destroyEffectTemplate = destroyEffectTemplate;

    /// <summary>The world height of the line.</summary>
    public float LineY { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Layer == GameLayers.Acryl && other.Node.GetComponent<AcrylModelView>() is { } acryl)
        {
            _trackedAcryls[other.Node] = acryl;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Layer != GameLayers.Acryl || !_trackedAcryls.Remove(other.Node, out var acryl))
        {
            return;
        }
        // A plate with a hinge left has merely swung across the line, so it lives on and is
        // tracked again at its next entry.
        if (acryl.HingeJoints.Count == 0 && !acryl.Node.IsDestroyed)
        {
            var position = acryl.Transform.Position;
            SpawnDestroyEffect(position.X);
            acryl.Node.Destroy();
        }
    }

    protected override void OnCreate()
    {
        _mainCamera = RequiredGameParts.MainCamera;
        // The edge runs from five screen widths left of the screen to five right of it, so plates
        // flung sideways still cross it.
        var left = ViewportToWorld(new Vector2(-5f, 0.1f));
        var right = ViewportToWorld(new Vector2(6f, 0.1f));
        LineY = left.Y;
        Node.Layer = GameLayers.EndLine;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        Node.AddComponent(new EdgeCollider { Points = [left - origin, right - origin], IsTrigger = true });
        _poolHolder = Node.CreateChild("ParticlePool");
    }

    protected override void OnDestroy()
    {
        _trackedAcryls.Clear();
        _idle.Clear();
    }

    /// <summary>
    /// Without a camera a view of 10.8 by 19 units centred on the origin is assumed: viewport
    /// height 0.1 gives 1.9 - 9.5 = -7.6.
    /// </summary>
    private Vector2 ViewportToWorld(Vector2 viewport) => _mainCamera?.ViewportToWorld(viewport) ?? new Vector2(viewport.X * 10.8f - 5.4f, viewport.Y * 19f - 9.5f);

    private void SpawnDestroyEffect(float x)
    {
        var minX = ViewportToWorld(Vector2.Zero).X;
        var maxX = ViewportToWorld(Vector2.One).X;
        var effect = Take();
        effect.Transform.Position = new Vector3(Math.Clamp(x, minX, maxX), LineY, 0f);
        effect.Play();
        ReturnLater(effect).Forget(Log);
    }

    private ParticleEmitter Take()
    {
        var effect = _idle.Count > 0 ? _idle.Pop() : _destroyEffectTemplate(_poolHolder!);
        effect.Node.SetActive(true);
        return effect;
    }

    private async Task ReturnLater(ParticleEmitter effect)
    {
        await Frames.Delay(effect.Duration + effect.Lifetime.Max);
        // The emitter may have been destroyed or switched off during the wait, and pushing one
        // already idle would let two bursts share it.
        if (effect.Node.IsDestroyed || !effect.Node.ActiveInHierarchy || _idle.Contains(effect))
        {
            return;
        }
        effect.Stop(clear: true);
        effect.Node.SetActive(false);
        if (_idle.Count < PoolMax)
        {
            _idle.Push(effect);
        }
        else
        {
            effect.Node.Destroy();
        }
    }
}
