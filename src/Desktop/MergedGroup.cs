namespace Duskrider.Desktop;

/// <summary>
/// Static geometry that shares one texture (or none) and one stretch of the city, gathered into one mesh;
/// <see cref="Bounds"/> is where it lies, in Raylib's frame.
/// </summary>
internal sealed record MergedGroup(string? Texture, MeshData Mesh, Bounds Bounds);
