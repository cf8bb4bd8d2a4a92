using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;

namespace Duskrider.Game;

/// <summary>
/// Getting into and out of a car, written once for both mode controllers: the driver figure takes the
/// seat, the door opens and shuts, and 3 s after the press the car drives (or is parked again). The steps
/// that come later are the controller's own delayed calls, so a pause holds them and a scene load ends them.
/// </summary>
public static class CarSequence
{
    public const int ChaseLevel = 8;
    public const string DrivenTag = "Player";
    public const string ParkedTag = SceneObject.DefaultTag;
    public const string DoorOpen = "Open";
    public const string DriverEntering = "Entering";

    public const float EnterDoorOpens = 0.2f;
    public const float EnterDoorShuts = 1.7f;
    public const float ExitDoorShuts = 2f;
    public const float TransitionSeconds = 3f;

    /// <summary>At the get-in button: the driver figure in the seat, the door's swing and the car's start booked.</summary>
    public static void CarEnter(IEnterExitController c)
    {
        // The record is a bike again (its trigger entered after the car's), or nothing: no seat to take.
        if (SeatOf(c.Tracker.currentBike) is not { } seat)
            return;
        var driver = c.DriverTransform;
        var pose = DriverAnimator(c);
        c.CarEnterBtn.SetActive(false);
        c.CarExitBtn.SetActive(true);
        c.thirdperson.Owner.SetActive(false);
        driver.Owner.SetActive(true);
        driver.Position = seat.Position;
        driver.Rotation = seat.Rotation;
        DoorAnimator(c)?.Enabled = true;
        pose.SetBool(DriverEntering, true);
        c.Invoke(nameof(IEnterExitController.door), EnterDoorOpens);
        c.playerControls.SetActive(false);
        c.playerCam.SetActive(false);
        c.Invoke(nameof(IEnterExitController.door), EnterDoorShuts);
        c.Invoke(nameof(IEnterExitController.enterwait), TransitionSeconds);
    }

    /// <summary>Each delayed "door": the door the player stood at swings the other way.</summary>
    public static void Door(IEnterExitController c)
    {
        // Got in away from the door's trigger: the car has no door to swing.
        if (DoorAnimator(c) is not { } door)
            return;
        door.SetBool(DoorOpen, !door.GetBool(DoorOpen));
    }

    /// <summary>3 s after getting in: the car's camera and controls, and the car under power.</summary>
    public static void EnterWait(IEnterExitController c)
    {
        var tracker = c.Tracker;
        tracker.currentBike = c.DriverTransform.Owner.Parent;
        var car = tracker.currentBike;
        c.CAMERA.SetActive(false);
        c.CarCamera.SetActive(true);
        c.CarCanvas.SetActive(true);
        Drive(c, car, true);
    }

    /// <summary>At the get-out button: the car's camera and controls away, the door's swing and the walk-off booked.</summary>
    public static void CarExit(IEnterExitController c)
    {
        // Nothing hides the get-out button after an exit; pressed on foot there is no car to leave.
        if (!c.DriverTransform.Owner.ActiveSelf)
            return;
        DriverAnimator(c).SetBool(DriverEntering, false);
        c.CarCamera.SetActive(false);
        c.CarCanvas.SetActive(false);
        c.CAMERA.SetActive(true);
        c.Invoke(nameof(IEnterExitController.door), 0f);
        c.Invoke(nameof(IEnterExitController.door), ExitDoorShuts);
        c.Invoke(nameof(IEnterExitController.exitwait), TransitionSeconds);
    }

    /// <summary>3 s after getting out: the walking player where the driver sat, and the car parked.</summary>
    public static void ExitWait(IEnterExitController c)
    {
        var tracker = c.Tracker;
        var driver = c.DriverTransform;
        tracker.CurrentDoor = null;
        driver.SetParent(null, keepWorldPose: true);
        driver.Owner.SetActive(false);
        c.thirdperson.Owner.SetActive(true);
        c.thirdperson.Position = driver.Position;
        c.playerControls.SetActive(true);
        c.playerCam.SetActive(true);
        c.CarEnterBtn.SetActive(true);
        Drive(c, tracker.currentBike, false);
    }

    /// <summary>The car under power or parked: its controller, in level index 8 its tag and the police car, then its body.</summary>
    private static void Drive(IEnterExitController c, SceneObject? car, bool on)
    {
        if (!Exists(car))
            return;
        car!.GetComponent<CarController>()?.Enabled = on;
        if (IsChase)
        {
            car.Tag = on ? DrivenTag : ParkedTag;
            c.PoliceChase(on);
        }
        car.GetComponent<Rigidbody>()?.IsKinematic = !on;
    }

    private static bool IsChase => gamemanager.instance.selectedlevel == ChaseLevel;

    private static bool Exists(SceneObject? target) => World.Exists(target);

    private static Transform? SeatOf(SceneObject? car) =>
        Exists(car) ? car!.GetComponent<machnics>()?.PlayerTransform : null;

    private static Animator? DoorAnimator(IEnterExitController c)
    {
        var door = c.Tracker.CurrentDoor;
        return Exists(door) ? door!.GetComponent<Animator>() : null;
    }

    private static Animator DriverAnimator(IEnterExitController c) =>
        c.DriverTransform.Owner.GetComponent<Animator>()
        ?? throw new InvalidOperationException($"DriverTransform \"{c.DriverTransform.Owner.Path}\" needs an Animator with the bool \"{DriverEntering}\".");
}
