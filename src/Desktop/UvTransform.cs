using System.Numerics;

namespace Duskrider.Desktop;

/// <summary>Where a material puts its texture on a face: repeated so many times, then moved by the offset.</summary>
internal readonly record struct UvTransform(Vector2 Repeat, Vector2 Offset)
{
    public static readonly UvTransform Identity = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 uv) => uv * Repeat + Offset;
}
