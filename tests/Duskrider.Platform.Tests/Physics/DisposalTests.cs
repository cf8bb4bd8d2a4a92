/*
 * Disposes a world that holds a static box and a falling one, then checks what it still accepts. A
 * second dispose passes quietly, while both ways of stepping and a ray cast throw
 * ObjectDisposedException.
 */
using System.Numerics;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Tests.Physics;

public sealed class DisposalTests
{
    [Fact]
    public void A_disposed_world_refuses_frames_and_ray_casts_and_a_second_dispose_does_no_harm()
    {
        var world = TestWorld.Create(w =>
        {
            w.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            w.Box("Crate", new Vector3(0, 2, 0)).AddBody();
        });
        // Stepping first means the physics has already run by the time it is torn down.
        world.Steps(10);

        world.Dispose();
        world.Dispose();

        Assert.Throws<ObjectDisposedException>(() => world.Step(TestWorld.Frame));
        Assert.Throws<ObjectDisposedException>(() => world.StepCovered(TestWorld.Frame));
        Assert.Throws<ObjectDisposedException>(() => world.Physics.Raycast(Vector3.Zero, Vector3.UnitY, 5f, PhysicsWorld.AllLayers, out _));
    }
}
