using Boltfall.Engine.Assets;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes;

/// <summary>
/// The tutorial's world objects in the level scene: its view with the pointing finger (<c>CTAFinger</c>) over the
/// board, the sparkling marker (<c>TutorialMarker</c>) made under each marked screw, and the tutorial's own scope.
/// </summary>
public static class TutorialObjects
{
    // Over the board and the screws in flight.
    private const int MarkerOrder = 5000;
    private const int FingerOrder = 6000;

    private static readonly Color Gold = new(0xFF, 0xD8, 0x3A);

    public static void Build(Scene scene, AssetCatalogue assets)
    {
        var finger = assets.Get<Sprite>("art/tutorial/finger.svg");
        var ring = assets.Get<Sprite>("art/tutorial/marker_ring.svg");
        var sparkle = assets.Get<Sprite>("art/outcome/sparkle.svg");
        var node = scene.CreateNode(nameof(TutorialView));
        node.CreateChild("CTAFinger").AddComponent(new SpriteRenderer { Sprite = finger, SortingLayer = SortingLayers.Vfx, SortingOrder = FingerOrder });
        var view = node.AddComponent(new TutorialView(screw => Marker(screw, ring, sparkle)));
        scene.CreateNode(nameof(TutorialLifetimeScope)).AddComponent(new TutorialLifetimeScope(view));
    }

    /// <summary>
    /// A marker under a screw, made inactive for the view to start: a golden ring widening from the head now and then,
    /// and white sparkles twinkling round it.
    /// </summary>
    public static Node Marker(Node screw, Sprite? ring, Sprite? sparkle)
    {
        var marker = screw.CreateChild("TutorialMarker");
        marker.SetActive(false);
        marker.AddComponent(new ParticleEmitter
        {
            Sprite = ring,
            SortingLayer = SortingLayers.Vfx,
            SortingOrder = MarkerOrder,
            MaxParticles = 8,
            Looping = true,
            Duration = 0.55f,
            BurstCount = 1,
            Lifetime = 1f,
            StartSpeed = 0f,
            StartSize = 0.6f,
            EndSize = 1.45f,
            StartColor = Gold,
            EndColor = new Color(0xFF, 0xB0, 0x20, 0),
            Random = new Random(GameRandom.Current.Next()),
        });
        marker.CreateChild("Sparkles").AddComponent(new ParticleEmitter
        {
            Sprite = sparkle,
            SortingLayer = SortingLayers.Vfx,
            SortingOrder = MarkerOrder + 1,
            MaxParticles = 24,
            Looping = true,
            Duration = 1f,
            RateOverTime = 12f,
            Lifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.1f, 0.35f),
            Spread = 360f,
            SpawnRadius = 0.5f,
            StartSize = new FloatRange(0.26f, 0.42f),
            EndSize = 0.02f,
            StartColor = Color.White,
            EndColor = new Color(0xFF, 0xF2, 0xA0, 0),
            StartRotation = new FloatRange(0f, 90f),
            AngularSpeed = new FloatRange(-120f, 120f),
            Random = new Random(GameRandom.Current.Next()),
        });
        return marker;
    }
}
