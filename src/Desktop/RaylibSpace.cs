using System.Numerics;
using EngineColor = Duskrider.Platform.Media.Color;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// The engine's frame is left-handed (+x right of a camera looking along +z); Raylib's is right-handed.
/// Mirroring x on the way in keeps +x on the right of the screen, so a positive yaw turns right.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>Engine object-to-world, then into Raylib's frame: what vertices are baked with.</summary>
    public static Matrix4x4 Baked(Matrix4x4 localToWorld) => localToWorld * MirrorX;

    /// <summary>The mirror alone, for shapes uploaded once and placed per draw with <see cref="Mirrored"/>.</summary>
    public static Matrix4x4 Mirror => MirrorX;

    /// <summary>An engine local-to-world matrix re-expressed between mirrored frames (row-vector convention).</summary>
    public static Matrix4x4 Mirrored(Matrix4x4 localToWorld) => MirrorX * localToWorld * MirrorX;

    /// <summary>Raylib lays matrices out for column vectors; System.Numerics for row vectors.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);

    public static RColor Color(EngineColor color) => new(color.R, color.G, color.B, color.A);
}
