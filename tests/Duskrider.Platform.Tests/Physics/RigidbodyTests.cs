/*
 * Drives single bodies through physics steps and checks how they move: falling, set velocities,
 * kinematic moves, forces, the upright lock, time scale and ignored layers, along with refused
 * settings. A default frame advances the physics by one step of 1/60 s, so expected positions can
 * be worked out by hand. Gravity is switched off where only a set velocity or force should move
 * the body.
 */
using System.Numerics;
using Duskrider.Platform.Physics;

namespace Duskrider.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void A_dynamic_box_falls_and_comes_to_rest_on_static_ground()
    {
        Rigidbody box = null!;
        using var world = TestWorld.Create(w =>
        {
            w.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            box = w.Box("Crate", new Vector3(0, 3, 0)).AddBody();
        });

        world.Steps(20);
        // After a third of a second the crate has left y = 3 but is still above its resting
        // height.
        Assert.InRange(box.Transform.Position.Y, 0.6f, 2.9f);
        world.Steps(160);
        // The ground's top is at y = 0 (centre -0.5, height 1), so a unit box rests with its
        // centre at 0.5.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Making_a_moving_body_kinematic_drops_its_velocity_and_it_stays_put()
    {
        Rigidbody body = null!;
        using var world = TestWorld.Create(w => body = w.Box("Mover", Vector3.Zero).AddBody(gravity: false));
        body.Velocity = new Vector3(5, 0, 0);
        body.AngularVelocity = new Vector3(0, 2, 0);
        world.Steps(10);
        // Ten steps at 5 units a second cover about 0.83, so the body is clearly moving before the
        // switch.
        Assert.True(body.Transform.Position.X > 0.5f);

        body.IsKinematic = true;
        // Read before any step, so the setter itself must clear both velocities.
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        var pose = (body.Transform.Position, body.Transform.Rotation);
        world.Steps(30);
        // Compared without a tolerance: a kinematic body with no target must not drift at all.
        Assert.Equal(pose, (body.Transform.Position, body.Transform.Rotation));

        // Back to dynamic it does not pick up the old velocity again.
        body.IsKinematic = false;
        world.Steps(10);
        Assert.Equal(pose.Position, body.Transform.Position);
    }

    [Fact]
    public void A_dynamic_body_moved_by_code_continues_from_there_with_its_velocity()
    {
        Rigidbody body = null!;
        using var world = TestWorld.Create(w => body = w.Box("Mover", Vector3.Zero).AddBody(gravity: false));
        body.Velocity = new Vector3(1, 0, 0);
        world.Steps(5);

        body.Transform.Position = new Vector3(100, 0, 0);
        world.Steps(6);
        // Six steps at 1 unit a second add 6/60 = 0.1 to the new position. Neither the old
        // position nor the jump itself may show up in the result.
        Assert.Equal(100.1f, body.Transform.Position.X, 0.001f);
        Assert.Equal(1f, body.Velocity.X, 0.001f);
    }

    [Fact]
    public void A_kinematic_move_arrives_in_one_step_and_stops_there()
    {
        Rigidbody body = null!;
        using var world = TestWorld.Create(w => body = w.Box("Lift", Vector3.Zero).AddBody(kinematic: true));
        world.Steps(1);

        body.MovePosition(new Vector3(0, 2, 0));
        world.Steps(1);
        Assert.Equal(2f, body.Transform.Position.Y, 0.001f);
        // Further steps would expose any velocity left over from the move carrying the lift past
        // its target.
        world.Steps(10);
        Assert.Equal(2f, body.Transform.Position.Y, 0.001f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void A_force_changes_velocity_by_force_over_mass_once()
    {
        Rigidbody body = null!;
        using var world = TestWorld.Create(w => body = w.Box("Puck", Vector3.Zero).AddBody(gravity: false));
        body.Mass = 2f;
        body.AddForce(new Vector3(120, 0, 0));
        // Ten steps, although the force acts in only one: if it lingered, the velocity would end
        // near 10 instead of 1.
        world.Steps(10);

        // 120 N on 2 kg for one step of 1/60 s.
        Assert.Equal(1f, body.Velocity.X, 0.01f);
    }

    [Fact]
    public void A_body_kept_upright_turns_only_about_the_vertical()
    {
        Rigidbody body = null!;
        using var world = TestWorld.Create(w => body = w.Box("Rider", Vector3.Zero).AddBody(gravity: false));
        body.KeepUpright = true;
        // The x and z parts would tip the body over and must be dropped. The y part stays, so Up
        // remains vertical while Forward turns away from +z.
        body.AngularVelocity = new Vector3(3, 2, 3);
        world.Steps(30);

        Assert.Equal(1f, body.Transform.Up.Y, 0.001f);
        Assert.NotEqual(Vector3.UnitZ, body.Transform.Forward);
    }

    /// <summary>
    /// The count is scaled time divided by 1/60 s: one frame of 0.1 s gives 6. At half speed, 60
    /// frames give 30, so time too short for a step carries over to the next frame. At scale 5 a
    /// 0.1 s frame asks for 30 steps, and the count is held at MaxStepsPerFrame.
    /// </summary>
    [Theory]
    [InlineData(1f, TestWorld.Frame, 60, 60)]
    [InlineData(0f, TestWorld.Frame, 60, 0)]
    [InlineData(1f, 0.1f, 1, 6)]
    [InlineData(0.5f, TestWorld.Frame, 60, 30)]
    [InlineData(5f, 0.1f, 1, PhysicsWorld.MaxStepsPerFrame)]
    public void Fixed_steps_follow_scaled_time(float timeScale, float frame, int frames, int expectedSteps)
    {
        Rigidbody body = null!;
        using var world = TestWorld.Create(w => body = w.Box("Faller", Vector3.Zero).AddBody());
        world.Time.TimeScale = timeScale;
        world.Steps(frames, frame);

        Assert.Equal(expectedSteps, world.Physics.StepCount);
        if (expectedSteps == 0)
            Assert.Equal(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_pass_through()
    {
        Rigidbody box = null!;
        using var world = TestWorld.Create(w =>
        {
            w.Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).Owner.Layer = 9;
            box = w.Box("Ghost", new Vector3(0, 1, 0)).AddBody();
            box.Owner.Layer = 8;
        });
        // The layers are given as (8, 9) here and read back as (9, 8) below, because the order of
        // the pair does not matter.
        world.Physics.IgnoreLayerCollision(8, 9);

        world.Steps(60);
        // The ground spans y = -1 to 0. A box it had stopped would rest at 0.5, so a centre below
        // -1 means it fell right through.
        Assert.True(box.Transform.Position.Y < -1f);
        Assert.True(world.Physics.GetIgnoreLayerCollision(9, 8));
    }

    [Fact]
    public void Bad_settings_are_refused_with_the_object_named()
    {
        Rigidbody body = null!;
        using var world = TestWorld.Create(w => body = w.Box("Crate", Vector3.Zero).AddBody());

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        // The message must carry both the property and the object's path, so that a bad value can
        // be traced to its place in the scene.
        Assert.Contains("Rigidbody.Mass on \"/Crate\"", error.Message);
        var box = body.Owner.GetComponent<BoxCollider>()!;
        // One NaN axis is enough to refuse the whole size.
        Assert.Throws<ArgumentOutOfRangeException>(() => box.Size = new Vector3(1, float.NaN, 1));
    }
}
