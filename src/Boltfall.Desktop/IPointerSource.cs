using Boltfall.Engine.Input;
using Boltfall.Engine.Rendering;
using Microsoft.Xna.Framework;

namespace Boltfall.Desktop;

/// <summary>Where the window's pointer comes from: SDL's event stream, or polling where that cannot be had.</summary>
internal interface IPointerSource
{
    /// <summary>
    /// Queues, in order, what the pointer did since the last call, in reference pixels through the letterbox
    /// of a window of the given size.
    /// </summary>
    void Feed(Letterbox box, Point windowSize, PointerInput input);
}
