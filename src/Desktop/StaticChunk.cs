using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>One merged mesh on the GPU, its texture (or none) and where it lies in Raylib's frame.</summary>
internal readonly record struct StaticChunk(Mesh Mesh, string? Texture, Bounds Bounds);
