using Boltfall.Engine.Storage;

namespace Boltfall.Desktop.Tests;

/// <summary>Writes a save into a data folder before the game starts on it, as an earlier run would have left it.</summary>
internal static class SavedGame
{
    public static void Seed(string dataDirectory, Action<CommonData, PlayerData, ImportantTimeData> edit)
    {
        Directory.CreateDirectory(dataDirectory);
        GameStatics.BeginRun();
        using var store = new PreferenceStore(Path.Combine(dataDirectory, "prefs.db"), Serilog.Core.Logger.None);
        GameServices.Attach(new RunServices { Store = store });
        var common = Database.LoadData<CommonData>(DataDefine.KEY_COMMON_DATA, false);
        var player = Database.LoadData<PlayerData>(DataDefine.KEY_PLAYER_DATA, true);
        var time = Database.LoadData<ImportantTimeData>(DataDefine.KEY_IMPORTANT_TIME_DATA, true);
        edit(common, player, time);
        Database.StageData(DataDefine.KEY_COMMON_DATA, common, false);
        Database.StageData(DataDefine.KEY_PLAYER_DATA, player, true);
        Database.StageData(DataDefine.KEY_IMPORTANT_TIME_DATA, time, true);
        Database.Flush();
    }
}
