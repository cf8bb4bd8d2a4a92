/*
 * Plays the main menu's motorbike ride headless and checks it from two sides. One test steps the
 * loaded scene frame by frame, folding the state of bike and camera into running extremes and
 * sets, and asserts on those once the loop is over. The other opens the shipped prefabs without
 * running a scene and compares each street block of the ride with the city block of the same name.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Scenes;

namespace Duskrider.Game.Tests.scene;

/// <summary>What rides behind the main menu: a motorbike round a downtown block, the chase camera after it.</summary>
public sealed class MenuRideTests
{
    [Fact]
    public void The_chase_camera_follows_the_bike_round_its_block_widening_with_speed_and_corner_buildings_pull_it_in()
    {
        using var host = GameHost.In("Mainmenu");
        var camera = Camera.Active(host.World)!;
        var follow = camera.GetComponent<BikeFollowCamera>()!;
        var bike = follow.target!;
        Assert.Equal("/MenuRide/Bike", bike.Owner.Path);
        Assert.NotNull(bike.Owner.GetComponent<MotorcyclePhysics>());
        Assert.NotEqual(0, follow.lineOfSightMask);

        var route = host.Find("/MenuRide/Route").Transform.Children;
        // The average of the route points serves as the centre of the block; the loop below sorts
        // the bike's positions into four quadrants around it.
        var middle = route.Aggregate(Vector3.Zero, (sum, point) => sum + point.Position) / route.Count;
        var (nearest, farthest, widest, slowest, lowest) = (float.MaxValue, 0f, 0f, float.MaxValue, float.MaxValue);
        var blockers = new HashSet<string>();
        var corners = new HashSet<(bool, bool)>();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            host.Step();
            // The reach is measured from a point follow.height above the bike, so it can be
            // compared directly with follow.distance.
            var aim = bike.Position + new Vector3(0f, follow.height, 0f);
            var reach = Vector3.Distance(camera.Transform.Position, aim);
            (nearest, farthest) = (MathF.Min(nearest, reach), MathF.Max(farthest, reach));
            widest = MathF.Max(widest, camera.FieldOfView);
            lowest = MathF.Min(lowest, camera.Transform.Position.Y);
            // Frames 0 to 240 don't count towards the lowest speed, which leaves out the time the
            // ride takes to get going.
            if (frame > 60 * 4)
                slowest = MathF.Min(slowest, bike.Owner.GetComponent<MotorcyclePhysics>()!.CurrentSpeedKmh);
            // Only a camera more than 1 cm short of its distance counts as pulled in; the ray then
            // repeats the line of sight with the camera's own mask to name what stands in the way.
            if (reach < follow.distance - 0.01f
                && host.World.Physics.Raycast(aim, camera.Transform.Position - aim, follow.distance, follow.lineOfSightMask, out var hit))
            {
                blockers.Add(hit.Collider.Owner.Name);
            }
            corners.Add((bike.Position.X > middle.X, bike.Position.Z > middle.Z));
        }

        // All the way round, never stopped by a kerb, at 40 km/h and more on the straights.
        Assert.Equal(4, corners.Count);
        Assert.InRange(slowest, 30f, 90f);
        Assert.InRange(widest, 64f, 90f);
        Assert.Equal(follow.distance, farthest, 1e-3f);
        Assert.True(nearest < follow.distance - 0.5f, $"never pulled in: nearest {nearest:0.00} m");
        Assert.NotEmpty(blockers);
        Assert.All(blockers, name => Assert.StartsWith("Building", name));
        Assert.True(lowest > 0.5f, $"the camera dipped to {lowest:0.00} m");
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Its_streets_are_the_citys_own_blocks_as_they_stand_now()
    {
        var prefabs = ContentLibrary.Open(ContentLocator.Find(), GameHost.Assemblies).Prefabs;
        var city = prefabs.Find("City")!.FindChild("Blocks")!;
        var ride = prefabs.Find("MenuRide")!.FindChild("Blocks")!;

        Assert.NotEmpty(ride.Transform.Children);
        foreach (var block in ride.Transform.Children)
        {
            var original = city.FindChild(block.Owner.Name);
            Assert.True(original is not null, $"{block.Owner.Name} is not a block of the city: re-run tools/make_menu_ride.py");
            // Shapes are lists of strings, so a part moved, resized, renamed or reordered in
            // either copy fails here; the block's own position isn't compared.
            Assert.Equal(Shape(original!), Shape(block.Owner));
        }
    }

    /// <summary>Every part of a block with where it stands and how big it is, as the city lays it out.</summary>
    private static List<string> Shape(SceneObject block) =>
        [.. block.Transform.Children.Select(t => $"{t.Owner.Name} {t.LocalPosition} {t.LocalScale} {t.LocalRotation}")];
}
