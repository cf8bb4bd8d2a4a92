/*
 * Tests walking, turning, blocking by walls and the need for a body, by setting the world's move
 * input and stepping. The input reaches the walker through the pad that ReadyScene adds: y walks
 * along the facing direction and x turns. The input stays set until changed, so a test that wants
 * the walker to stand must clear it.
 */
using System.Numerics;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Tests.Physics;

namespace Duskrider.Platform.Tests.Ready;

public sealed class WalkingCharacterTests
{
    [Fact]
    public void It_walks_forward_on_the_ground_with_the_move_axis_and_stops_without_it()
    {
        var (world, walker) = ReadyScene.WalkerOnGround();
        using var _ = world;

        world.Input.Move = new Vector2(0, 1);
        world.Steps(60);
        var walked = walker.Transform.Position;
        Assert.InRange(walked.Z, 3.3f, 4.2f);
        Assert.Equal(0f, walked.X, 0.01f);
        Assert.Equal(ReadyScene.StandingHeight, walked.Y, 0.05f);

        world.Input.Move = Vector2.Zero;
        // Two steps let the walker come to rest before the position is taken as the baseline.
        world.Steps(2);
        var stopped = walker.Transform.Position;
        world.Steps(60);
        Assert.Equal(stopped.Z, walker.Transform.Position.Z, 0.02f);
    }

    [Fact]
    public void Positive_x_turns_it_right_and_it_then_walks_that_way()
    {
        var (world, walker) = ReadyScene.WalkerOnGround();
        using var _ = world;

        // 120 degrees a second for three quarters of a second: a right angle, toward +x.
        world.Input.Move = new Vector2(1, 0);
        world.Steps(45);
        Assert.Equal(1f, walker.Transform.Forward.X, 0.02f);
        Assert.Equal(0f, walker.Transform.Position.Z, 0.05f);

        world.Input.Move = new Vector2(0, 1);
        // Forward now means world +x, so progress shows in X although the input is the same as for
        // walking along z.
        world.Steps(30);
        Assert.True(walker.Transform.Position.X > 1.5f, $"walked to {walker.Transform.Position}");
        Assert.Equal(1f, walker.Transform.Up.Y, 0.001f);
    }

    [Fact]
    public void A_building_stops_it()
    {
        var (world, walker) = ReadyScene.WalkerOnGround((w, _) => w.Box("Wall", new Vector3(0, 1.5f, 5), new Vector3(10, 3, 1)));
        using var _ = world;

        world.Input.Move = new Vector2(0, 1);
        // Three seconds is ample to reach the wall, so the end position shows where it was
        // stopped, ideally at 4.5 - 0.4 = 4.1.
        world.Steps(180);
        // Wall face at 4.5, capsule radius 0.4.
        Assert.InRange(walker.Transform.Position.Z, 3.9f, 4.15f);
        Assert.Equal(1f, walker.Transform.Up.Y, 0.001f);
    }

    [Fact]
    public void While_its_body_is_kinematic_it_neither_moves_nor_turns_and_released_it_walks_again()
    {
        var (world, walker) = ReadyScene.WalkerOnGround();
        using var _ = world;
        var body = walker.GetComponent<Rigidbody>()!;
        var pose = (walker.Transform.Position, walker.Transform.Rotation);

        body.IsKinematic = true;
        // Both axes are held, so a walk or a turn would each change the pose.
        world.Input.Move = new Vector2(1, 1);
        world.Steps(30);
        Assert.Equal(pose, (walker.Transform.Position, walker.Transform.Rotation));
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.IsKinematic = false;
        // The input is still held from before, so releasing the body is all it takes to walk
        // again.
        world.Steps(30);
        Assert.NotEqual(pose.Position, walker.Transform.Position);
    }

    [Fact]
    public void Without_a_rigidbody_it_reports_the_object_once()
    {
        var log = new TestLogSink();
        using var world = TestWorld.Create(w => w.CreateObject("thirdperson").AddComponent<WalkingCharacter>(), log);
        // Ten steps give a repeated report the chance to show up; Assert.Single then fails on a
        // second one.
        world.Steps(10);

        Assert.Contains("WalkingCharacter on \"/thirdperson\" needs a Rigidbody", Assert.Single(log.Errors));
    }
}
