using Boltfall.Engine.Core;
using Microsoft.Xna.Framework;

/// <summary>What the tutorial shows: the pointing finger and its motion, and the markers on screws.</summary>
public interface ITutorialView
{
    void ShowCTAFinger(Vector3 position);

    void HideCTAFinger();

    void PlayFingerAnimation(Vector3 targetPosition);

    void StopFingerAnimation();

    void SpawnParticleAtScrew(Transform screwTransform);

    object? GetLastSpawnedParticle();

    void DestroyParticle(object? particleObject);
}
