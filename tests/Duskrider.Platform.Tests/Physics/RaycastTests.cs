/*
 * Casts rays into small worlds and checks which collider answers and at what distance. The cases
 * cover range, layer masks, triggers, a collider moved after the physics has run, scaled shapes
 * and a zero direction. Casts are made straight after a scene is built or changed, with no step
 * between, so they must work from the current transforms.
 */
using System.Numerics;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Tests.Physics;

public sealed class RaycastTests
{
    /// <summary>
    /// A mask has one bit per layer.
    /// </summary>
    private const int Layer3 = 1 << 3;

    /// <summary>
    /// Near and Far are unit cubes, so the ray meets them 0.5 before their centres: 4.5 and 9.5
    /// from x = 0. A range of 4 ends short of Near. A ray from x = 5 starts inside Near, which does
    /// not answer, and meets Far after 10 - 0.5 - 5 = 4.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, PhysicsWorld.AllLayers, "Near", 4.5f)]
    [InlineData(0f, 100f, Layer3, "Far", 9.5f)]
    [InlineData(0f, 4f, PhysicsWorld.AllLayers, null, 0f)]
    [InlineData(0f, 100f, 1 << 5, null, 0f)]
    [InlineData(5f, 100f, PhysicsWorld.AllLayers, "Far", 4.5f)]
    public void A_ray_hits_the_nearest_solid_in_range_on_the_masked_layers_and_never_a_trigger(
        float originX, float maxDistance, int mask, string? expected, float distance)
    {
        using var world = TestWorld.Create(w =>
        {
            // Spans x = 1 to 3, ahead of Near, so a trigger that counted would be hit first.
            w.Box("Zone", new Vector3(2, 0, 0), new Vector3(2, 2, 2), trigger: true);
            w.Box("Near", new Vector3(5, 0, 0));
            w.Box("Far", new Vector3(10, 0, 0)).Owner.Layer = 3;
        });

        // Before any step: what the scene just made is already there. The direction is not normalised.
        var hit = world.Physics.Raycast(new Vector3(originX, 0, 0), new Vector3(2, 0, 0), maxDistance, mask, out var result);

        Assert.Equal(expected, hit ? result.Collider.Owner.Name : null);
        if (!hit)
            return;
        // The direction has length 2, yet the distance comes back in world units, not in multiples
        // of the direction.
        Assert.Equal(distance, result.Distance, 0.001f);
        Assert.Equal(originX + distance, result.Point.X, 0.001f);
        Assert.Equal(-1f, result.Normal.X, 0.001f);
    }

    [Fact]
    public void A_ray_finds_static_colliders_where_their_transform_now_is()
    {
        BoxCollider wall = null!;
        using var world = TestWorld.Create(w => wall = w.Box("Wall", new Vector3(5, 0, 0)));
        world.Steps(2);

        // No step follows the move. The face towards the ray is now at z = 8 - 0.5 = 7.5, and the
        // old place must be empty.
        wall.Transform.Position = new Vector3(0, 0, 8);
        Assert.False(world.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, PhysicsWorld.AllLayers, out _));
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(7.5f, hit.Distance, 0.001f);
    }

    /// <summary>
    /// The ray starts at y = 20 and points down, so the distance is 20 minus the top of the shape:
    /// 8 for a top at 12, 8.5 for one at 11.5.
    /// </summary>
    [Theory]
    [InlineData("box", 4f, 2f, 8f)]
    [InlineData("sphere", 1f, 3f, 8.5f)]
    [InlineData("capsule", 1f, 2f, 8f)]
    public void Shape_sizes_follow_the_object_scale_and_centre(string kind, float scaleX, float scaleY, float distance)
    {
        using var world = TestWorld.Create(w =>
        {
            var target = w.CreateObject("Target");
            target.Transform.Position = new Vector3(0, 10, 0);
            target.Transform.LocalScale = new Vector3(scaleX, scaleY, 1);
            switch (kind)
            {
                case "box":
                    // Size 1 × scale 2 is 2 high; the centre (0, 0.5) × scale lifts it 1: top at 12.
                    target.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
                    break;
                case "sphere":
                    // Radius 0.5 × the largest scale axis: top at 11.5.
                    target.AddComponent<SphereCollider>();
                    break;
                default:
                    // Height 2 includes the caps; × scale 2 it reaches 2 above the centre: top at 12.
                    target.AddComponent<CapsuleCollider>();
                    break;
            }
        });

        Assert.True(world.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, 100f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(distance, hit.Distance, 0.01f);
    }

    [Fact]
    public void A_zero_direction_is_an_error()
    {
        using var world = TestWorld.Create(_ => { });
        // A zero vector gives no direction to cast along, so the call throws instead of reporting
        // a miss.
        Assert.Throws<ArgumentException>(() => world.Physics.Raycast(Vector3.Zero, Vector3.Zero, 10f, PhysicsWorld.AllLayers, out _));
    }
}
