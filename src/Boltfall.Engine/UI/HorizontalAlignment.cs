/*
 * Names three horizontal placements; Left is zero, so unset fields hold it.
 */
namespace Boltfall.Engine.UI;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
