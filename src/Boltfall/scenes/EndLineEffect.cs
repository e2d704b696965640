/*
 * Builds a sparkle emitter on a new child of the caller's holder and returns it with its node
 * still inactive, so the burst waits for that node to be activated.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes;

/// <summary>The burst where a fallen plate leaves the screen: light sparkles thrown up from the line.</summary>
internal static class EndLineEffect
{
    public static ParticleEmitter Create(Node holder)
    {
        var node = holder.CreateChild("DestroyEffect");
        node.SetActive(false);
        // A sparkle thrown straight up at 4 against gravity 9 peaks about 0.89 above the line
        // after 0.44 s. Seeding takes one number from GameRandom.Current, so each call advances
        // that shared sequence.
        return node.AddComponent(new ParticleEmitter
        {
            SortingLayer = SortingLayers.Vfx,
            Duration = 0.2f,
            BurstCount = 24,
            Lifetime = 0.7f,
            StartSpeed = 4f,
            Direction = 90f,
            Spread = 70f,
            Gravity = new Vector2(0f, -9f),
            StartSize = 0.22f,
            EndSize = 0.04f,
            StartColor = Color.White,
            EndColor = new Color(255, 236, 160, 0),
            Random = new Random(GameRandom.Current.Next()),
        });
    }
}
