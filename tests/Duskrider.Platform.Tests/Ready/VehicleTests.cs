using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Tests.Physics;

namespace Duskrider.Platform.Tests.Ready;

/// <summary>What every ready-made vehicle shares, and the builders the bike and car tests use.</summary>
public sealed class VehicleTests
{
    public static readonly Vector3 CarSize = new(1.8f, 1.4f, 4f);

    public static readonly Vector3 BikeSize = new(0.5f, 1.1f, 1.9f);

    /// <summary>A box body resting on the ground at (x, z), facing +z, carrying a vehicle of kind T.</summary>
    public static T Vehicle<T>(World world, string name, Vector3 size, float x = 0, float z = 0) where T : Component, new()
    {
        var box = world.Box(name, new Vector3(x, size.Y / 2, z), size);
        box.AddBody().Mass = 200f;
        return box.Owner.AddComponent<T>();
    }

    /// <summary>A settled world with ground, a vehicle at the origin and a pad driving it when T is pad-controlled.</summary>
    public static (World World, T Vehicle) OnGround<T>(Vector3 size, Action<World, T>? more = null) where T : Component, new()
    {
        T vehicle = null!;
        var world = TestWorld.Create(w =>
        {
            w.Ground();
            vehicle = Vehicle<T>(w, typeof(T).Name, size);
            if (vehicle is PadControlled driven)
                w.CreateObject("Pad").AddComponent<ControlPad>().Target = driven;
            more?.Invoke(w, vehicle);
        });
        return (world.Settled(), vehicle);
    }

    [Fact]
    public void A_wall_stops_a_car_and_it_does_not_push_on_at_the_speed_it_had()
    {
        var (world, car) = OnGround<CarController>(CarSize, (w, _) => w.Box("Wall", new Vector3(0, 1.5f, 30), new Vector3(20, 3, 1)));
        using var _ = world;

        world.Input.Move = new Vector2(0, 1);
        world.Steps(240);
        // Wall face at 29.5, half the car's length 2.
        Assert.InRange(car.Transform.Position.Z, 27f, 27.6f);
        Assert.InRange(car.Speed, -0.5f, 1.5f);
        Assert.Equal(1f, car.Transform.Up.Y, 0.001f);

        // Backing off works at once: no stored-up speed to lose first.
        world.Input.Move = new Vector2(0, -1);
        world.Steps(30);
        Assert.True(car.Transform.Position.Z < 26.5f, $"car at {car.Transform.Position}");
    }

    [Fact]
    public void A_vehicle_switched_off_while_moving_rolls_to_a_halt()
    {
        var (world, car) = OnGround<CarController>(CarSize);
        using var _ = world;
        world.Input.Move = new Vector2(0, 1);
        world.Steps(120);
        Assert.True(car.Speed > 10f);

        car.Enabled = false;
        world.Steps(300);
        var parked = car.Transform.Position;
        world.Steps(30);
        Assert.Equal(parked.Z, car.Transform.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData(typeof(CarController))]
    [InlineData(typeof(MotorbikeController))]
    [InlineData(typeof(AiCarController))]
    public void Without_a_rigidbody_a_vehicle_names_its_object(Type kind)
    {
        var log = new TestLogSink();
        using var world = TestWorld.Create(w => w.CreateObject("Policecar").AddComponent((Component)Activator.CreateInstance(kind)!), log);
        world.Steps(3);

        Assert.Contains($"{kind.Name} on \"/Policecar\" needs a Rigidbody", Assert.Single(log.Errors));
    }
}
