using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Scenes;

/// <summary>The persistent scene's camera size, and what the command line asks of the save before the first scene.</summary>
public static class PersistentParts
{
    /// <summary>The camera's half height at the reference 1080×1920.</summary>
    public const float CameraSize = 9.5f;

    /// <summary>A level asked for on the command line becomes the player's level; a level text replaces that level's own.</summary>
    public static void ApplyOptions(LevelDataSO levels, GameOptions options)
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
