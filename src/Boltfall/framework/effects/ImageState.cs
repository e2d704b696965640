using Microsoft.Xna.Framework;

namespace Norvale_Plugins;

/// <summary>What a shine changes on an image and puts back when it stops: colour, local scale and world rotation (degrees).</summary>
public sealed record ImageState(Color Color, Vector3 LocalScale, float Rotation);
