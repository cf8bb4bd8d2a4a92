/*
 * Runs the free-mode scene from one component, which publishes itself as a static in OnCreate so
 * that other components can reach its fields. Counter methods such as police and Camera just add
 * one; OnUpdate compares two of the counters with their thresholds each frame and switches scene
 * objects. The car buttons pass the controller itself to CarSequence, and the IEnterExitController
 * getters expose the public fields. Buttons that leave the scene either load at once or start a
 * routine that waits behind the loading panel.
 */
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Scenes;

namespace Duskrider.Game;

/// <summary>
/// The free-mode controller: holds every shared object of the free-mode scene that the trackers, markers and
/// scene components switch, starts the scene with the race opponent held, applies the alarm and police-chase
/// state from its three counters each frame, and carries the panel buttons. The car operations are the shared
/// <see cref="CarSequence"/> on this mode's objects.
/// </summary>
public sealed class GameControllerFreeMode : Component, IEnterExitController, IContentCheck
{
    /// <summary>The markers switch mission groups 0 to 8.</summary>
    public const int MissionGroupCount = 9;

    [SceneName] public const string LevelChoiceScene = "Level selection";
    [SceneName] public const string MainMenuScene = "Mainmenu";

    private const int CameraEventsToSilence = 2;
    private const int PoliceEventsToChase = 2;
    private const float NextSeconds = 3f;
    private const float HomeSeconds = 5f;

    public int EnemyCount;
    /// <summary>
    /// Null until OnCreate runs, so code that reads it, such as the PLAYERCARENTER tracker, must
    /// run after this component is created. A controller created later takes the place of an
    /// earlier one.
    /// </summary>
    public static GameControllerFreeMode instance = null!;
    public SceneObject intersitial = null!;
    public SceneObject bikeInBtn = null!;
    public SceneObject bikeOutBtn = null!;
    public SceneObject bikeControls = null!;
    public SceneObject bikeCam = null!;
    public SceneObject RaceOppont = null!;
    public SceneObject playerControls = null!;
    public Transform thirdperson = null!;
    public SceneObject tps = null!;
    public SceneObject playerCam = null!;
    public SceneObject CarCamera = null!;
    public SceneObject CarCanvas = null!;
    public SceneObject CarEnterBtn = null!;
    public SceneObject CarExitBtn = null!;
    public Transform DriverTransform = null!;
    public SceneObject CAMERA = null!;
    public SceneObject player = null!;
    public SceneObject StartPanel = null!;
    public SceneObject CompletePanal = null!;
    public SceneObject TaskDonePanal = null!;
    public SceneObject TaskFailPanal = null!;
    public SceneObject LoadingPanal = null!;
    public SceneObject PausePanal = null!;
    public SceneObject FailPanal = null!;
    public List<SceneObject> level = [];
    public SceneObject Lvl1Cut1 = null!;
    public SceneObject Lvl1Cut2 = null!;
    public SceneObject Lvl2Cut1 = null!;
    public SceneObject Lvl2Cut2 = null!;
    public SceneObject Lvl3Cut1 = null!;
    public SceneObject Lvl3Cut2 = null!;
    public SceneObject Lvl4Cut1 = null!;
    public SceneObject Lvl4Cut2 = null!;
    public SceneObject Lvl5Cut1 = null!;
    public SceneObject Lvl5Cut2 = null!;
    public SceneObject Lvl6Cut1 = null!;
    public SceneObject Lvl6Cut2 = null!;
    public SceneObject Lvl6Bike = null!;
    public SceneObject Lvl6Enemy = null!;
    public SceneObject Lvl7Cut1 = null!;
    public SceneObject Lvl8Cut1 = null!;
    public SceneObject Lvl8Cut2 = null!;
    public SceneObject Lvl8Enemies = null!;
    public SceneObject Lvl9Cut1 = null!;
    public SceneObject Lvl9Enemy = null!;
    public SceneObject Lvl10Cut1 = null!;
    public SceneObject Lvl10Enemy = null!;
    public SceneObject Lvl11Cut1 = null!;
    public SceneObject Lvl11Money = null!;
    public SceneObject AlertSystem = null!;
    public int SecurityCamera;
    public SceneObject Lvl12Cut1 = null!;
    public SceneObject Lvl12Enemy = null!;
    public SceneObject Lvl13Cut1 = null!;
    public SceneObject Lvl13Enemy = null!;
    public int Lvl13Count;
    public SceneObject PolicePlayerCar = null!;
    public SceneObject PoliceCarChasing1 = null!;
    public SceneObject PoliceCarChasing2 = null!;
    public SceneObject PlayerCarSpawn = null!;
    public SceneObject Lvl14Cut1 = null!;
    public SceneObject Lvl14Cut2 = null!;
    public SceneObject Lvl14Car = null!;
    public SceneObject lvl7Obj = null!;
    public SceneObject bg = null!;

    /// <summary>Declared with the controller; free mode keeps no level records.</summary>
    public sealed class Level_Attributes;

    private static AdManager Ads => AdManager.Instance;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // The opponent's mover stays disabled until PLAYERCARENTER.StartingRide enables it through
        // the same static. The null-conditional assignment does nothing when the object has no
        // WaypointMover.
        instance.RaceOppont.GetComponent<WaypointMover>()?.Enabled = false;
        StartPanel.SetActive(true);
        Ads.HideBannerAd();
        Ads.HideMRECAd();
    }

    // Equality on purpose: the alarm and the chase answer to the counter standing at its value, not past it.
    protected override void OnUpdate()
    {
        // The first Camera call gives 1 and nothing happens; the second gives 2 and the alarm is
        // switched off each frame while the count stays there. A third gives 3, which ends the
        // switching but does not turn the alarm back on.
        if (SecurityCamera == CameraEventsToSilence)
            AlertSystem.SetActive(false);
        // While the count stands at 2 the whole chase state is set again each frame, so a script
        // that switches the player or playerCam back on is overruled on the next one.
        if (Lvl13Count == PoliceEventsToChase)
            ApplyPoliceChase();
    }

    /// <summary>The policeman's events.</summary>
    public void police() => Lvl13Count += 1;

    /// <summary>An enemy's going down.</summary>
    public void OnDead() => EnemyCount += 1;

    /// <summary>A security camera shot.</summary>
    public void Camera() => SecurityCamera += 1;

    /// <summary>The start panel's button.</summary>
    public void OK() => StartPanel.SetActive(false);

    public void pause()
    {
        Ads.ShowMRECAd();
        Ads.ShowBannerAd();
        // A scale of 0 stays until something sets it again; Resume, Restart and Home each put it
        // back to 1.
        Time.TimeScale = 0f;
        PausePanal.SetActive(true);
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        PausePanal.SetActive(false);
        Ads.HideBannerAd();
        Ads.HideMRECAd();
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        CopyOverlay();
        // Reloads the active scene by its index at once, without the loading panel or the wait
        // that Next and Home use.
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }

    public void Next()
    {
        CopyOverlay();
        // The lower-case loadscene leads to the level choice after 3 seconds, while LoadScene
        // leads to the main menu after 5. The names differ only in case, so swapping them still
        // compiles.
        StartRoutine(loadscene());
        CompletePanal.SetActive(false);
    }

    public void Home()
    {
        Ads.HideBannerAd();
        Ads.HideMRECAd();
        // Set before the routine starts, so that a press from the pause panel does not begin the
        // wait with time still scaled to 0.
        Time.TimeScale = 1f;
        CopyOverlay();
        StartRoutine(LoadScene());
    }

    /// <summary>Takes an object and whether it is armed; free mode arms nobody.</summary>
    public void GunCheck(SceneObject target, bool on) { }

    /// <summary>The get-in button.</summary>
    public void CarEnter() => CarSequence.CarEnter(this);

    /// <summary>
    /// Delayed calls look up operations such as this one by method name on the controller, so a
    /// rename has to reach the interface and those calls too.
    /// </summary>
    public void door() => CarSequence.Door(this);

    public void enterwait() => CarSequence.EnterWait(this);

    /// <summary>The get-out button.</summary>
    public void CarExit() => CarSequence.CarExit(this);

    public void exitwait() => CarSequence.ExitWait(this);

    public IEnumerable<(string? Field, string Message)> CheckContent()
    {
        // Only the count is tested: 8 entries give one message asking for entries 0 to 8, while 9
        // or more give none.
        if (level.Count < MissionGroupCount)
            yield return (nameof(level), $"needs the {MissionGroupCount} mission groups (entries 0 to {MissionGroupCount - 1}), has {level.Count}");
    }

    /// <summary>
    /// These explicit properties are needed because a public field cannot implement an interface
    /// member. Each getter reads its field when called, so a reassigned reference is seen by the
    /// next read.
    /// </summary>
    SceneObject IEnterExitController.bikeInBtn => bikeInBtn;

    SceneObject IEnterExitController.bikeOutBtn => bikeOutBtn;

    SceneObject IEnterExitController.bikeControls => bikeControls;

    SceneObject IEnterExitController.bikeCam => bikeCam;

    SceneObject IEnterExitController.playerControls => playerControls;

    Transform IEnterExitController.thirdperson => thirdperson;

    SceneObject IEnterExitController.playerCam => playerCam;

    SceneObject IEnterExitController.CarCamera => CarCamera;

    SceneObject IEnterExitController.CarCanvas => CarCanvas;

    SceneObject IEnterExitController.CarEnterBtn => CarEnterBtn;

    SceneObject IEnterExitController.CarExitBtn => CarExitBtn;

    Transform IEnterExitController.DriverTransform => DriverTransform;

    SceneObject IEnterExitController.CAMERA => CAMERA;

    /// <summary>
    /// PLAYERCARENTER sets this static in its own OnCreate, so it is null before that. The tracker
    /// finds its controller through GameControllerFreeMode.instance in turn, so both components
    /// must exist before either uses the other.
    /// </summary>
    EnterExitTracker IEnterExitController.Tracker => PLAYERCARENTER.instance;

    // Free mode has no police car that follows the driven car.
    void IEnterExitController.PoliceChase(bool on) { }

    private void ApplyPoliceChase()
    {
        player.SetActive(false);
        thirdperson.Owner.SetActive(false);
        PolicePlayerCar.SetActive(true);
        playerCam.SetActive(false);
        CarCamera.SetActive(true);
        // Enabling the controller is separate from activating the car's object above. The two
        // chasing cars only get their AI enabled; whether their objects are active is left as it
        // was.
        PolicePlayerCar.GetComponent<CarController>()?.Enabled = true;
        PoliceCarChasing1.GetComponent<AiCarController>()?.Enabled = true;
        PoliceCarChasing2.GetComponent<AiCarController>()?.Enabled = true;
    }

    /// <summary>
    /// Places a copy at the origin without rotation and keeps no reference to it.
    /// </summary>
    private void CopyOverlay() => Copy(intersitial, Vector3.Zero, Quaternion.Identity);

    private IEnumerator<Wait> loadscene()
    {
        LoadingPanal.SetActive(true);
        yield return Wait.Seconds(NextSeconds);
        World.Scenes.Load(LevelChoiceScene);
    }

    private IEnumerator<Wait> LoadScene()
    {
        LoadingPanal.SetActive(true);
        yield return Wait.Seconds(HomeSeconds);
        World.Scenes.Load(MainMenuScene);
    }
}
