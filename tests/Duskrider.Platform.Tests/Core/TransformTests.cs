/*
 * Checks the rotation convention, the Euler round trip and the parent-child rules of transforms.
 * Tests that need objects build an empty world and read poses back without stepping it. Vectors
 * are compared through a shared distance tolerance.
 */
using System.Numerics;
using Duskrider.Platform.Core;

namespace Duskrider.Platform.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Rotated vectors carry rounding error, so points less than 0.0001 apart count as equal.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw turns forward toward +x
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(30f, 0f, 0f, 0f, -0.5f, 0.8660254f)] // positive pitch tilts forward downward
    [InlineData(0f, 0f, 45f, 0f, 0f, 1f)]    // roll leaves forward alone
    public void Euler_angles_turn_forward_as_the_convention_says(float x, float y, float z, float fx, float fy, float fz)
    {
        using var world = TestWorld.Create(_ => { });
        var target = world.CreateObject("T");
        target.Transform.Euler = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), target.Transform.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 359f, 0f)]
    public void Euler_angles_read_back_what_was_set(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(x, y, z));
        var again = EulerAngles.ToQuaternion(back);
        // Compares rotations instead of angles, because different Euler triples can describe one
        // rotation. A quaternion and its negative are also the same rotation, hence the absolute
        // value; the dot product of equal unit quaternions is 1.
        Assert.True(MathF.Abs(Quaternion.Dot(again, EulerAngles.ToQuaternion(x, y, z))) > 0.99999f, $"read back {back}");
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_pose()
    {
        using var world = TestWorld.Create(_ => { });
        var parent = world.CreateObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Euler = new Vector3(0, 90, 0);
        var child = parent.CreateChild("C", new Vector3(0, 0, 2));
        // Yaw 90 turns the local offset (0, 0, 2) into (2, 0, 0), and the parent at x = 10 carries
        // it to 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);

        var other = world.CreateObject("O");
        other.Transform.Position = new Vector3(0, 5, 0);
        child.Transform.SetParent(other.Transform);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        // The new parent is unrotated, so the local position is the kept world position minus (0,
        // 5, 0).
        Near(new Vector3(12, -5, 0), child.Transform.LocalPosition);
        Assert.Same(child, other.FindChild("C"));
        Assert.Null(parent.FindChild("C"));
    }

    [Fact]
    public void An_object_cannot_become_its_own_ancestor()
    {
        using var world = TestWorld.Create(_ => { });
        var parent = world.CreateObject("P");
        var child = parent.CreateChild("C");
        // P is already the parent of C, so this call would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(child.Transform));
    }
}
