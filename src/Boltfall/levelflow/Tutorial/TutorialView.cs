using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tweens;
using Microsoft.Xna.Framework;

/// <summary>
/// The tutorial's pictures over the board: the pointing finger (the first sprite under the view), tapping towards its
/// target again and again, and the sparkling markers made from the template under marked screws, each shown as if it
/// had been sparkling for a second already.
/// </summary>
public sealed class TutorialView(Func<Node, Node> templateParticle) : Component, ITutorialView
{
    /// <summary>How far the finger draws back from its target, down and to the right, and how long each way takes.</summary>
    public static readonly Vector3 FingerPullBack = new(0.3f, -0.3f, 0f);
    public const float FingerStroke = 0.5f;

    /// <summary>Seconds a new marker's sparkles are run ahead, so it shows in full at once.</summary>
    public const float MarkerWarmUp = 1f;

    private readonly Func<Node, Node> _templateParticle = templateParticle;
    private Node? _lastSpawnedParticle;
    private SpriteRenderer? _ctaFinger;
    private Sequence? _fingerSequence;

    protected override void OnCreate()
    {
        _ctaFinger = Node.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        GameEvents.OnGameClear += HandleGameClear;
    }

    protected override void OnDestroy() => GameEvents.OnGameClear -= HandleGameClear;

    protected override void OnEnable() => HideCTAFinger();

    protected override void OnDisable() => StopFingerAnimation();

    public void ShowCTAFinger(Vector3 position)
    {
        if (_ctaFinger is { } finger)
        {
            finger.Node.SetActive(true);
            finger.Transform.Position = position;
        }
    }

    public void HideCTAFinger() => _ctaFinger?.Node.SetActive(false);

    public void PlayFingerAnimation(Vector3 targetPosition)
    {
        StopFingerAnimation();
        if (_ctaFinger is not { } finger)
        {
            return;
        }
        var hand = finger.Transform;
        _fingerSequence = Scene.Tweens.Sequence(finger.Node)
            .Append(hand.MoveTo(targetPosition + FingerPullBack, FingerStroke))
            .Append(hand.MoveTo(targetPosition, FingerStroke))
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
    }

    public void StopFingerAnimation()
    {
        _fingerSequence?.Kill();
        _fingerSequence = null;
    }

    public void SpawnParticleAtScrew(Transform screwTransform)
    {
        var marker = _templateParticle(screwTransform.Node);
        marker.SetActive(true);
        if (marker.GetComponentInChildren<ParticleEmitter>(includeInactive: true) is { } effect)
        {
            effect.Simulate(MarkerWarmUp, withChildren: true, restart: true);
            effect.Play(withChildren: true);
        }
        _lastSpawnedParticle = marker;
    }

    public object? GetLastSpawnedParticle() => _lastSpawnedParticle;

    public void DestroyParticle(object? particleObject)
    {
        if (particleObject is Node { IsDestroyed: false } marker)
        {
            marker.Destroy();
        }
    }

    private void HandleGameClear()
    {
        StopFingerAnimation();
        HideCTAFinger();
        DestroyParticle(_lastSpawnedParticle);
        _lastSpawnedParticle = null;
    }
}
