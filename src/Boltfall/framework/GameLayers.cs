using Boltfall.Engine.Physics;

/// <summary>The node layers the game uses, by name, and which of them meet in physics.</summary>
public static class GameLayers
{
    /// <summary>Physics knows 32 layers.</summary>
    public const int LayerCount = 32;

    public const int Default = 0;
    public const int UI = 5;

    /// <summary>Plates: solid against plates of their own layer of the pile, passing through the others.</summary>
    public const int Acryl = 8;

    /// <summary>A screw's touch trigger: only ever queried by the touch input.</summary>
    public const int ScrewTouch = 9;

    /// <summary>A screw's cover trigger: hears the plates that lie over it.</summary>
    public const int ScrewCover = 10;

    /// <summary>The line below the screen where falling plates are taken away.</summary>
    public const int EndLine = 11;

    /// <summary>Rope and chain nodes and the gimmick views they hang from: bodies that meet nothing.</summary>
    public const int GimmickLink = 12;

    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        "Acryl" => Acryl,
        "ScrewTouch" => ScrewTouch,
        "ScrewCover" => ScrewCover,
        "EndLine" => EndLine,
        "GimmickLink" => GimmickLink,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such layer."),
    };

    public static uint Mask(int layer) => 1u << layer;

    /// <summary>Plates meet plates, cover triggers and the end line; screws' touch triggers and gimmick links meet nothing.</summary>
    public static void SetupCollisions(PhysicsWorld physics)
    {
        for (var layer = 0; layer < LayerCount; layer++)
        {
            physics.SetLayerCollision(ScrewTouch, layer, false);
            physics.SetLayerCollision(ScrewCover, layer, layer == Acryl);
            physics.SetLayerCollision(EndLine, layer, layer == Acryl);
            physics.SetLayerCollision(GimmickLink, layer, false);
        }
    }
}
