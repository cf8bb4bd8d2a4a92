/*
 * Drives a player's car and a computer-driven one in a simulated world and checks their speed,
 * heading and resting place. VehicleTests.OnGround supplies the world and the vehicle, and its
 * callback places targets or waypoints before the first step. The player's car is steered through
 * world.Input, while the other follows its Target or, without one, its Waypoints. Steps are a
 * sixtieth of a second each.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;

namespace Duskrider.Platform.Tests.Ready;

public sealed class CarTests
{
    [Fact]
    public void It_accelerates_with_throttle_brakes_and_steers()
    {
        var (world, car) = VehicleTests.OnGround<CarController>(VehicleTests.CarSize);
        using var _ = world;

        world.Input.Move = new Vector2(0, 1);
        world.Steps(60);
        var early = car.Speed;
        world.Steps(60);
        // Two samples a second apart show that the car is still gaining speed, not merely moving.
        Assert.True(car.Speed > early && early > 5f, $"speeds {early}, {car.Speed}");
        Assert.True(car.Transform.Position.Z > 15f, $"car at {car.Transform.Position}");
        Assert.Equal(0f, car.Transform.Position.X, 0.2f);

        world.Input.Move = new Vector2(1, 1);
        world.Steps(60);
        Assert.True(car.Transform.Forward.X > 0.7f, $"forward {car.Transform.Forward}");

        world.Input.Move = Vector2.Zero;
        // The brake stays held through the standstill check below, so it must stop the car without
        // then driving it backwards.
        world.Input.SetHeld(ControlInput.Brake, true);
        world.Steps(90);
        Assert.Equal(0f, car.Speed);
        var stopped = car.Transform.Position;
        world.Steps(30);
        Assert.Equal(stopped.X, car.Transform.Position.X, 0.05f);
        Assert.Equal(stopped.Z, car.Transform.Position.Z, 0.05f);
        Assert.Equal(1f, car.Transform.Up.Y, 0.001f);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void It_does_not_move_while_disabled_or_parked_kinematic(bool enabled, bool kinematic)
    {
        var (world, car) = VehicleTests.OnGround<CarController>(VehicleTests.CarSize);
        using var _ = world;
        car.Enabled = enabled;
        // The two rows block movement in different ways: one disables the controller, the other
        // leaves it on but makes the body kinematic. The position is compared exactly, so even a
        // slight settling would fail.
        car.GetComponent<Rigidbody>()!.IsKinematic = kinematic;
        var parked = car.Transform.Position;

        world.Input.Move = new Vector2(1, 1);
        world.Steps(60);
        Assert.Equal(parked, car.Transform.Position);
        Assert.Equal(0f, car.Speed);
    }

    [Fact]
    public void The_ai_car_closes_in_on_a_moving_target_while_enabled_and_stands_when_disabled()
    {
        WaypointMover runner = null!;
        var (world, police) = VehicleTests.OnGround<AiCarController>(VehicleTests.CarSize, (w, ai) =>
        {
            var end = w.CreateObject("End");
            end.Transform.Position = new Vector3(60, 0.7f, 80);
            runner = w.CreateObject("Runaway").AddComponent<WaypointMover>();
            runner.Transform.Position = new Vector3(20, 0.7f, 20);
            runner.Waypoints = [end.Transform];
            // The run to the end point is about 72 m, or 9 s at this speed. The runaway is
            // therefore still moving at the first gap check, after 5 s, and has stopped before the
            // second, after 10.
            runner.Speed = 8f;
            runner.Loop = false;
            ai.Target = runner.Transform;
        });
        using var _ = world;
        // Measures afresh on each call, so every check sees the current positions.
        float Gap() => Vector3.Distance(police.Transform.Position, runner.Transform.Position);
        var start = Gap();

        world.Steps(300);
        Assert.True(Gap() < start / 2, $"gap {Gap()} from {start}");
        // The runaway has stopped at its end point by now; the police car holds back at its stop distance.
        world.Steps(300);
        Assert.InRange(Gap(), police.StopDistance - 1f, police.StopDistance + 2f);

        // Off after the target again, then switched off: it rolls to a halt and stays.
        runner.Transform.Position = new Vector3(0, 0.7f, 0);
        world.Steps(60);
        Assert.True(police.Speed > 2f, $"speed {police.Speed}");
        police.Enabled = false;
        world.Steps(180);
        var stood = police.Transform.Position;
        world.Steps(60);
        Assert.Equal(stood.X, police.Transform.Position.X, 0.05f);
        Assert.Equal(stood.Z, police.Transform.Position.Z, 0.05f);
    }

    [Fact]
    public void Without_a_target_the_ai_car_drives_round_its_waypoints()
    {
        var (world, ai) = VehicleTests.OnGround<AiCarController>(VehicleTests.CarSize, (w, ai) =>
        {
            // Three corners of a 40 m square, without the one at the origin, so each new lap
            // begins with a diagonal from the last point to the first.
            foreach (var (x, z) in new[] { (0f, 40f), (40f, 40f), (40f, 0f) })
            {
                var point = w.CreateObject("Point");
                point.Transform.Position = new Vector3(x, 0, z);
                ai.Waypoints.Add(point.Transform);
            }
        });
        using var _ = world;

        var visited = new List<int>();
        // The limit of 40 simulated seconds makes a stuck car fail at the assertion instead of
        // looping for ever.
        for (var frame = 0; frame < 60 * 40 && visited.Count < 5; frame++)
        {
            world.Step(TestWorld.Frame);
            // Notes an index only when it changes; the expected list shows the count going back to
            // 0 after the last point.
            if (visited.Count == 0 || visited[^1] != ai.CurrentWaypoint)
                visited.Add(ai.CurrentWaypoint);
        }
        Assert.Equal([0, 1, 2, 0, 1], visited);
    }
}
