using Microsoft.Xna.Framework;

namespace Boltfall.Levels.Generation;

/// <summary>
/// One plate of a picture as a motif draws it: its shape, centre, turn (degrees, anticlockwise), scale, colour and
/// tier, the depth it is drawn at (a higher tier lies on top and becomes a higher layer of the level).
/// </summary>
internal sealed record PlateSketch(AcrylType Shape, Vector2 Centre, float Angle, Vector2 Scale, int Tier, CommonType Colour);
