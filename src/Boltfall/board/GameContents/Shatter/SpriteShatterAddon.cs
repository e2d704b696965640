using Boltfall.Engine.Core;

/// <summary>Acts on a sprite's fragments once the <see cref="SpriteShatter"/> on the same node has made them.</summary>
public abstract class SpriteShatterAddon : Component
{
    public abstract void OnFragmentsGenerated(List<Node> fragments);
}
