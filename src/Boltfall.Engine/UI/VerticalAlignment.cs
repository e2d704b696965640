/*
 * Offers three vertical placements, with Top as the default value.
 */
namespace Boltfall.Engine.UI;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
