/// <summary>The sorting layers of the game's renderers, bottom to top.</summary>
public static class SortingLayers
{
    public const int Background = 0;

    /// <summary>The board: plates, screws, boxes and the stash.</summary>
    public const int Board = 1;

    /// <summary>Screws in flight, drawn above everything on the board.</summary>
    public const int Vfx = 2;
}
