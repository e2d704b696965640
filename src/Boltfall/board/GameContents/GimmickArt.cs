using Boltfall.Engine.Assets;
using Boltfall.Engine.Rendering;

/// <summary>The pictures of the ice, shutter and bomb gimmicks, loaded with the level's label, and the bomb count's font.</summary>
public sealed class GimmickArt(AssetCatalogue assets)
{
    /// <summary>The ice pictures by cracks shown: whole, after one crack, and what is left after two.</summary>
    private static readonly string[] IceStages = ["art/gimmicks/ice_0.svg", "art/gimmicks/ice_1.svg", "art/gimmicks/ice_2.svg"];

    /// <summary>The ice after <paramref name="stage"/> cracks, 0 to 2.</summary>
    public Sprite Ice(int stage) => Get(IceStages[Math.Clamp(stage, 0, IceStages.Length - 1)]);

    /// <summary>A chip of ice that flies off at a crack.</summary>
    public Sprite IceShard => Get("art/gimmicks/ice_shard.svg");

    public Sprite ShutterFrame => Get("art/gimmicks/shutter_frame.svg");

    public Sprite ShutterDoor => Get("art/gimmicks/shutter_door.svg");

    public Sprite Bomb => Get("art/gimmicks/bomb.svg");

    public Sprite BombSpark => Get("art/gimmicks/bomb_spark.svg");

    public Sprite BombBurst => Get("art/gimmicks/bomb_burst.svg");

    /// <summary>The count's font; none when the common fonts are not loaded (the count is then not drawn).</summary>
    public Font? CountFont
    {
        get
        {
            var entry = assets.Locate("fonts/Quicksand-Bold.ttf");
            return assets.IsLoaded(entry) ? assets.Get<Font>(entry) : null;
        }
    }

    private Sprite Get(string address) => assets.Get<Sprite>(address);
}
