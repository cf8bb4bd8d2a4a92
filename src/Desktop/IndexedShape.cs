namespace Duskrider.Desktop;

/// <summary>A shape's distinct corners and its triangles over them, three indices each.</summary>
internal sealed record IndexedShape(MeshVertex[] Vertices, ushort[] Indices);
