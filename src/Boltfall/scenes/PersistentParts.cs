using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes;

/// <summary>
/// What lives for the whole run in the persistent scene: the scene parts with the main camera, the game state and
/// the save holder, which reads the save as it is made.
/// </summary>
public static class PersistentParts
{
    /// <summary>The camera's half height at the reference 1080×1920.</summary>
    public const float CameraSize = 9.5f;

    /// <summary>Builds the parts; gives the save holder, which has read the save.</summary>
    public static Data Build(Scene persistent, LevelDataSO levels, GameOptions options)
    {
        var parts = persistent.CreateNode("Scene Parts");
        parts.CreateChild("Main Camera").AddComponent(new Camera { OrthographicSize = CameraSize, BackgroundColor = new Color(0xF6, 0xEC, 0xDD) });
        parts.AddComponent<RequiredGameParts>();
        RequiredGameParts.Initialize();
        persistent.CreateNode("GameStateSystem").AddComponent<GameStateSystem>();
        var data = persistent.CreateNode("Data").AddComponent(new Data());
        ApplyOptions(levels, options);
        return data;
    }

    /// <summary>A level asked for on the command line becomes the player's level; a level text replaces that level's own.</summary>
    private static void ApplyOptions(LevelDataSO levels, GameOptions options)
    {
        if (Data.Player is not { } player)
        {
            return;
        }
        if (options.Level is { } level)
        {
            player.Level.Value = (short)Math.Clamp(level, 1, short.MaxValue);
        }
        if (options.LevelFile is { } file)
        {
            levels.Override(player.Level.Value, file);
        }
    }
}
