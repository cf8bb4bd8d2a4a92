/*
 * Checks two poses that follow an animator's flags: a door panel that swings on "Open" and a
 * driver figure that sits on "Entering". Each test sets a flag, steps the world and reads both the
 * progress value and the child transform it moves. A last test leaves out the door's pivot and
 * expects an error that names the object.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Ready;

namespace Duskrider.Platform.Tests.Ready;

public sealed class DoorTests
{
    [Fact]
    public void The_door_swings_open_while_its_animator_says_open_and_shuts_when_cleared()
    {
        Animator animator = null!;
        DoorSwing door = null!;
        using var world = TestWorld.Create(w =>
        {
            var doorObject = w.CreateObject("Door");
            // The door itself is turned to face +X, so the checks can tell a swing relative to the
            // door from one relative to the world.
            doorObject.Transform.Rotation = EulerAngles.ToQuaternion(0, 90, 0);
            animator = doorObject.AddComponent<Animator>();
            door = doorObject.AddComponent<DoorSwing>();
            door.Pivot = doorObject.CreateChild("Panel").Transform;
            door.OpenAngle = -70f;
        });
        var panel = door.Pivot!;
        world.Steps(10);
        Assert.Equal(1f, panel.Forward.X, 0.001f);

        animator.SetBool("Open", true);
        world.Steps(1);
        // After a single frame the door must have started but not be far along, which rules out a
        // jump straight to open.
        Assert.InRange(door.Openness, 0.001f, 0.5f);
        world.Steps(60);
        Assert.Equal(1f, door.Openness);
        // Turned 70 degrees left of the door's own heading (+x), toward +z.
        Assert.Equal(20f, EulerAngles.FromQuaternion(panel.Rotation).Y, 0.01f);

        // A stopped animator holds the pose.
        animator.SetBool("Open", false);
        // The flag is already cleared when the animator stops, yet the door must stay open. The
        // clearing takes effect only once the animator is enabled again.
        animator.Enabled = false;
        world.Steps(60);
        Assert.Equal(1f, door.Openness);

        animator.Enabled = true;
        world.Steps(60);
        Assert.Equal(0f, door.Openness);
        Assert.Equal(1f, panel.Forward.X, 0.001f);
    }

    [Fact]
    public void The_driver_figure_sits_in_the_seat_while_entering_and_stands_beside_the_car_when_not()
    {
        Animator animator = null!;
        SeatedPose pose = null!;
        using var world = TestWorld.Create(w =>
        {
            var driver = w.CreateObject("DriverTransform");
            animator = driver.AddComponent<Animator>();
            pose = driver.AddComponent<SeatedPose>();
            pose.Figure = driver.CreateChild("Figure").Transform;
            pose.StandingOffset = new Vector3(-1.2f, 0.3f, 0);
        });
        var figure = pose.Figure!;
        world.Steps(1);
        // The standing place applies from the first frame, before "Entering" has ever been set.
        Assert.Equal(new Vector3(-1.2f, 0.3f, 0), figure.LocalPosition);

        animator.SetBool("Entering", true);
        world.Steps(60);
        Assert.Equal(1f, pose.Seated);
        // Seated means no offset from the parent, so the driver object itself marks the seat.
        Assert.Equal(Vector3.Zero, figure.LocalPosition);

        animator.SetBool("Entering", false);
        world.Steps(60);
        Assert.Equal(new Vector3(-1.2f, 0.3f, 0), figure.LocalPosition);
    }

    [Fact]
    public void A_door_without_a_pivot_is_reported_by_its_object()
    {
        var log = new TestLogSink();
        using var world = TestWorld.Create(w =>
        {
            var door = w.CreateObject("CarDoor");
            // The animator is present so that the missing pivot is the one thing left to report;
            // Single would fail on a second error.
            door.AddComponent<Animator>();
            door.AddComponent<DoorSwing>();
        }, log);
        world.Steps(2);

        Assert.Contains("DoorSwing on \"/CarDoor\" needs a Pivot", Assert.Single(log.Errors));
    }
}
