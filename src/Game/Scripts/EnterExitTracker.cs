using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;

namespace Duskrider.Game;

/// <summary>
/// The walking character's record of the vehicle, trigger and car door it stands at, kept from the trigger
/// volumes it enters and leaves, and the bike mount and dismount of the bike buttons. Both modes' trackers
/// are this one; they differ in their controller, their log lines and the mount's race start.
/// </summary>
public abstract class EnterExitTracker : Component
{
    public const string BikeTriggerTag = "CarTrig";
    public const string CarTriggerTag = "CAR";
    public const string DoorTriggerTag = "Door";
    public const string SoundsChild = "Sounds";

    // The on-foot camera faces back along the street it was authored for.
    private static readonly Quaternion TurnedRound = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f);

    [NotSaved] public bool isPlayerInCar;
    [NotSaved] public SceneObject? currentBike;
    [NotSaved] public SceneObject? triggerSide;
    [NotSaved] public SceneObject? CurrentDoor;
    [NotSaved] public SceneObject? sound;

    // The bike of the last mount, for a dismount after a door trigger wiped the records.
    private MotorbikeController? ridden;

    /// <summary>The mode controller whose objects are switched, looked up afresh at every step.</summary>
    protected abstract IEnterExitController Controller { get; }

    /// <summary>Mission mode writes trigger contacts to the error log.</summary>
    protected virtual bool LogsContacts => false;

    /// <summary>Mount step 3: free mode starts its race opponent here.</summary>
    protected virtual void StartingRide() { }

    /// <summary>The bike buttons: dismount while riding, else mount.</summary>
    public void CarEnterExit_Callback()
    {
        if (isPlayerInCar)
            Dismount();
        else
            Mount();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var trigger = other.Owner;
        var c = Controller;
        switch (trigger.Tag)
        {
            case BikeTriggerTag:
                LogContact("CarIn");
                c.bikeInBtn.SetActive(true);
                currentBike = trigger.Parent;
                triggerSide = trigger;
                sound = currentBike?.FindChild(SoundsChild);
                break;
            case DoorTriggerTag:
                LogContact("CarIn");
                CurrentDoor = trigger.Parent;
                triggerSide = trigger;
                break;
            case CarTriggerTag:
                c.CarEnterBtn.SetActive(true);
                currentBike = trigger.Parent;
                if (currentBike is not null)
                    c.DriverTransform.SetParent(currentBike.Transform, keepWorldPose: true);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var c = Controller;
        switch (other.Owner.Tag)
        {
            case BikeTriggerTag:
                LogContact("CarOut");
                c.bikeInBtn.SetActive(false);
                currentBike = null;
                triggerSide = null;
                break;
            case DoorTriggerTag:
                LogContact("CarOut");
                triggerSide = null;
                CurrentDoor = null;
                break;
            case CarTriggerTag:
                c.CarEnterBtn.SetActive(false);
                currentBike = null;
                c.DriverTransform.SetParent(null, keepWorldPose: true);
                break;
        }
    }

    private void Mount()
    {
        // A car's trigger entered after the bike's holds the record now (or nothing does): no bike to ride.
        if (BikeOn(currentBike) is not { } bike)
            return;
        var c = Controller;
        var follow = FollowCamera(c);
        c.bikeInBtn.SetActive(false);
        c.bikeOutBtn.SetActive(true);
        StartingRide();
        sound?.SetActive(true);
        isPlayerInCar = true;
        Owner.SetActive(false);
        bike.Enabled = true;
        c.playerCam.SetActive(false);
        c.playerCam.Transform.Rotation = TurnedRound;
        c.bikeCam.SetActive(true);
        follow.Enabled = true;
        follow.Target = bike.Transform;
        follow.ViewIndex = 0;
        follow.Views = bike.Settings.CameraViews;
        follow.Rider = bike.Settings.Rider;
        bike.ActiveControl = true;
        bike.RiderRoot?.SetActive(true);
        c.bikeControls.SetActive(true);
        c.playerControls.SetActive(false);
        ridden = bike;
    }

    private void Dismount()
    {
        var c = Controller;
        var bike = BikeOn(currentBike) ?? ridden;
        // Leaving a door trigger clears the side as well; the ridden bike's own trigger is where it stood.
        var side = Exists(triggerSide) ? triggerSide!.Transform : SideOf(bike);
        c.bikeInBtn.SetActive(true);
        c.bikeOutBtn.SetActive(false);
        isPlayerInCar = false;
        Owner.SetActive(true);
        c.bikeControls.SetActive(false);
        c.playerControls.SetActive(true);
        c.playerCam.Transform.Rotation = TurnedRound;
        if (side is not null)
            c.playerCam.Transform.Position = side.Position;
        c.playerCam.SetActive(true);
        c.bikeCam.SetActive(false);
        if (bike is not null)
        {
            bike.ActiveControl = false;
            bike.RiderRoot?.SetActive(false);
        }
        sound?.SetActive(false);
        if (side is not null)
        {
            Transform.Position = side.Position;
            Transform.Rotation = side.Rotation;
        }
    }

    private void LogContact(string line)
    {
        if (LogsContacts)
            Log.Error(line);
    }

    private static MotorbikeController? BikeOn(SceneObject? vehicle) =>
        Exists(vehicle) ? vehicle!.GetComponent<MotorbikeController>() : null;

    private static Transform? SideOf(MotorbikeController? bike)
    {
        if (!Exists(bike))
            return null;
        foreach (var child in bike!.Transform.Children)
        {
            if (child.Owner.Tag == BikeTriggerTag)
                return child;
        }
        return bike.Transform;
    }

    private static BikeCamera FollowCamera(IEnterExitController c) =>
        c.bikeCam.GetComponent<BikeCamera>()
        ?? throw new InvalidOperationException($"bikeCam \"{c.bikeCam.Path}\" needs a BikeCamera to follow the bike.");
}
