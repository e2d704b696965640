using Microsoft.Xna.Framework;

namespace Boltfall.Engine.Rendering;

/// <summary>A vertex in the local space of whatever draws it: position, texture coordinate, colour (premultiplied).</summary>
public readonly record struct MeshVertex(Vector2 Position, Vector2 Uv, Color Color);
