namespace Duskrider.Platform.Media;

/// <summary>The built-in meshes a renderer can show, each a unit shape centred on its object.</summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
