/*
 * Checks the step from the engine's left-handed space to Raylib's right-handed one, for the camera
 * and for merged static geometry. The camera test sends a point through RaylibSpace.Point and a
 * look-at matrix built from CameraView.Pose, then reads its side from the sign of x. The merge
 * tests build small worlds, run StaticMerge.Build and inspect the resulting positions and texture
 * coordinates.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Desktop.Tests;

/// <summary>
/// The engine's frame on Raylib's: +x shows right of a camera looking along +z, a positive yaw turns the
/// view right, and merged shapes keep their faces outward even under mirroring scales.
/// </summary>
public sealed class ViewFrameTests
{
    /// <summary>
    /// At yaw 30 the camera looks along (0.5, 0, 0.87), so a point straight down +z falls to its
    /// left; at yaw 90 it looks along +x with -z on its right, so z = 2 is left again.
    /// </summary>
    [Theory]
    // camera yaw in degrees, engine point, expected side on screen (+1 right, -1 left)
    [InlineData(0f, 2f, 0f, 10f, 1)]
    [InlineData(0f, -2f, 0f, 10f, -1)]
    [InlineData(30f, 0f, 0f, 10f, -1)]
    [InlineData(-30f, 0f, 0f, 10f, 1)]
    [InlineData(90f, 10f, 0f, 2f, -1)]
    public void Points_land_on_the_side_a_left_handed_camera_puts_them(float yaw, float x, float y, float z, int side)
    {
        var camera = Pose(new Vector3(0f, yaw, 0f));
        var (eye, target, up) = CameraView.Pose(camera);
        // Raylib's look-at is the right-handed one: the camera looks down -z and +x is screen right.
        var view = Vector3.Transform(RaylibSpace.Point(new Vector3(x, y, z)), Matrix4x4.CreateLookAt(eye, target, up));

        Assert.True(view.Z < 0f, "the point should be in front of the camera");
        Assert.Equal(side, Math.Sign(view.X));
    }

    /// <summary>
    /// One negative scale mirrors the box and reverses the winding of its triangles, which the
    /// merge has to make up for; the first row is the unmirrored case.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, 1f)]
    [InlineData(-2f, 1f, 1f)]
    [InlineData(1f, -3f, 0.5f)]
    public void Merged_boxes_sit_mirrored_and_every_face_points_outward(float sx, float sy, float sz)
    {
        var centre = new Vector3(3f, 1f, 2f);
        using var world = TestWorld.Create(w =>
        {
            var box = w.CreateObject("Box");
            box.Transform.Position = centre;
            box.Transform.LocalScale = new Vector3(sx, sy, sz);
            box.Transform.LocalEulerAngles = new Vector3(0f, 25f, 0f);
            box.AddComponent<MeshRenderer>().Static = true;
        });

        var group = Assert.Single(StaticMerge.Build(world.Components.OfType<MeshRenderer>()));
        var positions = group.Mesh.Positions;
        var mirroredCentre = RaylibSpace.Point(centre);

        // Six faces of two triangles with three corners each, listed without sharing, so the loop
        // below can step by 3.
        Assert.Equal(36, positions.Count);
        Assert.True(positions.All(p => p.X < 0f), "a box at engine x = +3 belongs at Raylib x < 0");
        for (var i = 0; i < positions.Count; i += 3)
        {
            // The cross product gives the side from which the corners run counter-clockwise; it
            // must agree with the direction from the box's centre to the triangle's.
            var face = Vector3.Cross(positions[i + 1] - positions[i], positions[i + 2] - positions[i]);
            var outward = (positions[i] + positions[i + 1] + positions[i + 2]) / 3f - mirroredCentre;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {i / 3} faces inward, so culling would hide it");
        }
    }

    [Fact]
    public void Merged_faces_carry_their_materials_repeat_and_offset_and_untextured_ones_stay_apart()
    {
        using var world = TestWorld.Create(w =>
        {
            var sea = w.CreateObject("Sea").AddComponent<MeshRenderer>();
            sea.Static = true;
            sea.Material = new Material { Texture = "water", TextureRepeat = new Vector2(40, 10) };
            sea.Material.SetTextureOffset(Material.MainTexture, new Vector2(-0.5f, 0.25f));
            w.CreateObject("Quay").AddComponent<MeshRenderer>().Static = true;
        });

        var groups = StaticMerge.Build(world.Components.OfType<MeshRenderer>());
        var water = Assert.Single(groups, g => g.Texture == "water").Mesh.Uvs;

        // Coordinates from 0 to 1 are multiplied by the repeat and then shifted by the offset: u
        // runs from -0.5 to 40 - 0.5 = 39.5, v from 0.25 to 10 + 0.25 = 10.25.
        Assert.Equal(new Vector2(-0.5f, 0.25f), new Vector2(water.Min(uv => uv.X), water.Min(uv => uv.Y)));
        Assert.Equal(new Vector2(39.5f, 10.25f), new Vector2(water.Max(uv => uv.X), water.Max(uv => uv.Y)));
        // The quay has no texture, so it must form a group of its own, with u still between 0 and
        // 1 and untouched by the sea's repeat.
        Assert.All(Assert.Single(groups, g => g.Texture is null).Mesh.Uvs, uv => Assert.InRange(uv.X, 0f, 1f));
    }

    /// <summary>
    /// The world is disposed when this returns, so the transform serves only for reading its pose.
    /// </summary>
    private static Transform Pose(Vector3 euler)
    {
        using var world = TestWorld.Create(_ => { });
        var camera = world.CreateObject("Camera");
        camera.Transform.LocalEulerAngles = euler;
        return camera.Transform;
    }
}
