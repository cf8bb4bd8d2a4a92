namespace Duskrider.Desktop;

/// <summary>Static geometry that shares one texture (or none), gathered into one mesh.</summary>
internal sealed record MergedGroup(string? Texture, MeshData Mesh);
