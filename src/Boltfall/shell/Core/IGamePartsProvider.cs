using Boltfall.Engine.Rendering;
using Boltfall.Engine.UI;

/// <summary>The persistent scene's parts that the board, the screens and the level flow reach from everywhere.</summary>
public interface IGamePartsProvider
{
    Camera? MainCamera { get; }

    Light2D? GlobalLight { get; }

    EventSystem? EventSystem { get; }
}
