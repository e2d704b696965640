/// <summary>The player's whole save: five records, each stored under its own key.</summary>
public sealed class UserScheme
{
    public CommonData Common = new();
    public ImportantTimeData Time = new();
    public PlayerData Player = new();
    public PlayerMetaData Meta = new();
    public PlayerContentData Content = new();
}
