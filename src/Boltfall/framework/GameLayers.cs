/// <summary>The node layers the game uses, by name.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;

    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "UI" => UI,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such layer."),
    };
}
