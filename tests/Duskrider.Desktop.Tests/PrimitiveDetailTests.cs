/*
 * Checks the levels of detail of the primitive meshes, where 0 is the finest and higher numbers
 * are coarser. One test pins which level a radius in pixels selects; the others look at the meshes
 * themselves, which must shrink in vertex count but not in extent for round shapes, and stay one
 * shared mesh for flat ones.
 */
using Duskrider.Platform.Media;

namespace Duskrider.Desktop.Tests;

/// <summary>The coarser round shapes drawn when they are small on screen.</summary>
public sealed class PrimitiveDetailTests
{
    /// <summary>
    /// The rows bracket the two switches: level 1 takes over between 15 and 14.5 pixels, level 2
    /// between 3.8 and 3.6.
    /// </summary>
    [Theory]
    [InlineData(200f, 0)]
    [InlineData(15f, 0)]
    [InlineData(14.5f, 1)]
    [InlineData(3.8f, 1)]
    [InlineData(3.6f, 2)]
    [InlineData(0f, 2)]
    public void The_coarsest_detail_whose_outline_stays_within_half_a_pixel(float radiusPixels, int detail) =>
        Assert.Equal(detail, PrimitiveMeshes.DetailFor(radiusPixels));

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    public void A_coarser_round_shape_has_fewer_corners_and_the_same_extent(PrimitiveShape shape)
    {
        var finest = PrimitiveMeshes.Of(shape);
        for (var detail = 1; detail <= PrimitiveMeshes.CoarsestDetail; detail++)
        {
            var coarse = PrimitiveMeshes.Of(shape, detail);
            // Compared with the level just before, not with the finest, so the count has to fall
            // at each step.
            Assert.True(coarse.Vertices.Length < PrimitiveMeshes.Of(shape, detail - 1).Vertices.Length);
            Assert.Equal(0, coarse.Indices.Length % 3);
            Assert.All(coarse.Indices, i => Assert.True(i < coarse.Vertices.Length));
            // Every corner lies on the finest shape's box, and the coarse one still reaches its top, bottom and side.
            var half = PrimitiveMeshes.HalfExtents(shape);
            Assert.All(coarse.Vertices, v => Assert.True(MathF.Abs(v.Position.X) <= half.X + 1e-5f && MathF.Abs(v.Position.Y) <= half.Y + 1e-5f));
            Assert.Equal(finest.Vertices.Max(v => v.Position.Y), coarse.Vertices.Max(v => v.Position.Y), 5);
            Assert.Equal(finest.Vertices.Min(v => v.Position.Y), coarse.Vertices.Min(v => v.Position.Y), 5);
            Assert.Equal(finest.Vertices.Max(v => v.Position.X), coarse.Vertices.Max(v => v.Position.X), 5);
        }
    }

    /// <summary>
    /// Assert.Same compares references, so asking for the coarsest level must return the very mesh
    /// that the default gives, not an equal copy.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Plane)]
    [InlineData(PrimitiveShape.Quad)]
    public void Flat_sided_shapes_have_one_detail(PrimitiveShape shape) =>
        Assert.Same(PrimitiveMeshes.Of(shape), PrimitiveMeshes.Of(shape, PrimitiveMeshes.CoarsestDetail));
}
