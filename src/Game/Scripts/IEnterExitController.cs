using Duskrider.Platform.Core;

namespace Duskrider.Game;

/// <summary>
/// What a mode controller lends the vehicle enter and exit: its bike and car buttons, on-foot and vehicle
/// cameras and controls, the walking character, the driver figure and the tracker of its mode. Both mode
/// controllers carry the car operations under these names, because the sequence's delayed calls ask for
/// them by name on the controller.
/// </summary>
public interface IEnterExitController
{
    SceneObject bikeInBtn { get; }

    SceneObject bikeOutBtn { get; }

    SceneObject bikeControls { get; }

    SceneObject bikeCam { get; }

    SceneObject playerControls { get; }

    Transform thirdperson { get; }

    SceneObject playerCam { get; }

    SceneObject CarCamera { get; }

    SceneObject CarCanvas { get; }

    SceneObject CarEnterBtn { get; }

    SceneObject CarExitBtn { get; }

    Transform DriverTransform { get; }

    SceneObject CAMERA { get; }

    /// <summary>The enter/exit tracker on this mode's walking character.</summary>
    EnterExitTracker Tracker { get; }

    /// <summary>Level index 8's extra while its car is driven: mission mode sets the police car on it; free mode has none.</summary>
    void PoliceChase(bool on);

    /// <summary>A delayed call of one of the controller's own operations (the component's Invoke).</summary>
    void Invoke(string methodName, float seconds);

    void CarEnter();

    void door();

    void enterwait();

    void CarExit();

    void exitwait();
}
