using System.Numerics;

namespace Duskrider.Desktop;

/// <summary>One corner of a triangle: texture coordinates with v up, as the engine's offsets count them.</summary>
internal readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);
