using System.Globalization;
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Physics;
using Duskrider.Platform.Ready;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The mission-mode controller: sets up the stored level, runs its win check, the failures, the countdown and
/// the clock each frame, pays the completion, and carries the HUD and panel buttons. What differs per level
/// is in <see cref="LevelScripts"/>; the story points and trigger volumes switch the objects held here, and
/// the car operations are the shared <see cref="CarSequence"/> on this mode's objects.
/// </summary>
public sealed class GameController : Component, IEnterExitController
{
    public const int CompletionReward = 50;
    [SceneName] public const string LevelChoiceScene = "Level selection";

    private const float TimeOutBelow = 0.5f;
    private const float FailingHealth = 1f;
    private const float RespawnFreezeSeconds = 0.2f;
    private const float LeaveSeconds = 3f;
    private const float ClosingSceneSeconds = 8f;
    [SceneName] private const string MainMenuScene = "Mainmenu";

    public static GameController instance = null!;

    public SceneObject intersitial = null!;
    public SceneObject bikeInBtn = null!;
    public SceneObject bikeOutBtn = null!;
    public SceneObject bikeControls = null!;
    public SceneObject bikeCam = null!;
    public SceneObject playerControls = null!;
    public Transform thirdperson = null!;
    public SceneObject playerCam = null!;
    public SceneObject CarCamera = null!;
    public SceneObject CarCanvas = null!;
    public SceneObject CarEnterBtn = null!;
    public SceneObject CarExitBtn = null!;
    public Transform DriverTransform = null!;
    public SceneObject CAMERA = null!;
    public SceneObject player = null!;
    public SceneObject player1 = null!;
    public SceneObject canvas = null!;
    public SceneObject CompletePanal = null!;
    public SceneObject LoadingPanal = null!;
    public SceneObject PausePanal = null!;
    public SceneObject FailPanal = null!;
    public SceneObject CargoCars = null!;
    public SceneObject point1 = null!;
    // Held for the scene; nothing reads it.
    public SceneObject? exitpnl;
    public SceneObject enemy = null!;
    public SceneObject enemy1 = null!;
    public SceneObject enemy2 = null!;
    public SceneObject enemy3 = null!;
    public Slider Lvl1EnemyHealth = null!;
    public Slider Lvl2EnemyHealth = null!;
    public Slider Lvl5Enemy1Health = null!;
    public Slider Lvl5Enemy2Health = null!;
    public Slider Lvl6EnemyHealth = null!;
    public Slider Lvl7Enemy1Health = null!;
    public Slider Lvl7Enemy2Health = null!;
    public Slider Lvl10EnemyHealth = null!;
    public Slider playerhealth = null!;
    public SceneObject Lvl6Point1 = null!;
    public SceneObject Lvl6Point2 = null!;
    public SceneObject Lvl2Point2 = null!;
    public SceneObject Lvl2Point1 = null!;
    public SceneObject Lvl1Cut1 = null!;
    public SceneObject Lvl1Cut2 = null!;
    public SceneObject Lvl2Cut1 = null!;
    public SceneObject Lvl3Cut1 = null!;
    public SceneObject Lvl3Cut2 = null!;
    public SceneObject Lvl3Cut3 = null!;
    public SceneObject Lvl4Cut1 = null!;
    [NotSaved] public SceneObject checkPoint = null!;
    public SceneObject Lvl5Cut1 = null!;
    public SceneObject Lvl6Cut1 = null!;
    public SceneObject Lvl6Cut2 = null!;
    public SceneObject Lvl7Cut1 = null!;
    public SceneObject Lvl7Cut2 = null!;
    public SceneObject Lvl8Cut1 = null!;
    public SceneObject Lvl9Cut1 = null!;
    public SceneObject Lvl10Cut1 = null!;
    public SceneObject Lvl10Cut2 = null!;
    public SceneObject ExitPanel = null!;
    public SceneObject Policecar = null!;
    public SceneObject lvl9car = null!;
    public SceneObject bg = null!;
    [NotSaved] public SceneObject vehicle = null!;
    public List<SceneObject> bikes = [];
    public List<SceneObject> UIGUNS = [];
    public SceneObject InstructionPanel = null!;
    public TextLabel instruction = null!;
    [NotSaved] public float minutes;
    [NotSaved] public float seconds;
    [NotSaved] public float time;
    [NotSaved] public bool isStop;
    public TextLabel timerTxT = null!;
    private bool clockDrawn;
    public List<Level_Attributes> levels = [];

    // Set-up found a record for the stored level; without one the scene only hands over to the level choice.
    private bool playing;
    private bool winCheckDone;

    private static gamemanager Progress => gamemanager.instance;

    private static AdManager Ads => AdManager.Instance;

    private static LevelScript Script => LevelScripts.For(Progress.selectedlevel);

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        Log.Info(Progress.SelectedPlayer.ToString(CultureInfo.InvariantCulture));
        Services.Cursor.LockState = CursorLockMode.None;
        Ads.HideBannerAd();
        Ads.HideMRECAd();
        World.Audio.Volume = 1f;
        var index = Progress.selectedlevel;
        if (index < 0 || index >= levels.Count)
        {
            // Past the last level (or a stored index no level has): every mission is done, so offer them all again.
            LoadingPanal.SetActive(true);
            World.Scenes.Load(LevelChoiceScene);
            return;
        }
        var level = levels[index];
        instruction.Text = level.levelinstruction;
        level.LevelObject.SetActive(true);
        thirdperson.Position = level.spawnpoints.Transform.Position;
        thirdperson.Rotation = level.spawnpoints.Transform.Rotation;
        checkPoint = level.spawnpoints;
        isStop = true;
        time = level.time;
        SwitchGuns(Script.Armed);
        vehicle = PickVehicle();
        SetUpLevel();
        vehicle.SetActive(true);
        vehicle.Transform.Position = level.BikeSpawn.Transform.Position;
        vehicle.Transform.Rotation = level.BikeSpawn.Transform.Rotation;
        playing = true;
    }

    protected override void OnUpdate()
    {
        if (!playing)
            return;
        CheckWin();
        if (playerhealth.Value <= FailingHealth)
        {
            FailPanal.SetActive(true);
            World.Audio.Volume = 0f;
        }
        if (time > 0f && !isStop)
            time -= Time.DeltaTime;
        if (time < TimeOutBelow && !isStop)
        {
            time = 0f;
            FailPanal.SetActive(true);
            World.Audio.Volume = 0f;
            isStop = true;
        }
        DisplayTime(time);
    }

    /// <summary>Shows whole minutes and seconds; a second is added so the clock reads 00: 01 until the time-out.</summary>
    public void DisplayTime(float t)
    {
        if (t < 0f)
            t = 0f;
        else if (t > 0f)
            t += 1f;
        var wholeMinutes = MathF.Floor(t / 60f);
        var wholeSeconds = MathF.Floor(t % 60f);
        // The clock is redrawn every frame but changes once a second: only then is a new text made.
        if (clockDrawn && wholeMinutes == minutes && wholeSeconds == seconds)
            return;
        minutes = wholeMinutes;
        seconds = wholeSeconds;
        clockDrawn = true;
        timerTxT.Text = ClockTexts.For((int)minutes, (int)seconds);
    }

    /// <summary>The completion: the complete panel, the reward, the clock stopped, the adverts up and the sound off.</summary>
    public void deadanim()
    {
        CompletePanal.SetActive(true);
        Progress.TotalEarning += CompletionReward;
        isStop = true;
        Ads.ShowBannerAd();
        Ads.ShowMRECAd();
        World.Audio.Volume = 0f;
    }

    /// <summary>The level's enemy is down: its first story point gives way to the second.</summary>
    public void deadanim1()
    {
        if (Script.SecondPoint is not { } swap)
            return;
        swap.First(this).SetActive(false);
        swap.Second(this).SetActive(true);
    }

    public void respawn1()
    {
        player.GetComponent<Rigidbody>()!.IsKinematic = true;
        player.Transform.Position = checkPoint.Transform.Position;
        player.Transform.Rotation = checkPoint.Transform.Rotation;
        Invoke(nameof(respawn), RespawnFreezeSeconds);
    }

    public void respawn() => player.GetComponent<Rigidbody>()!.IsKinematic = false;

    public void OK()
    {
        isStop = false;
        thirdperson.Owner.GetComponent<Rigidbody>()!.IsKinematic = false;
    }

    public void pause()
    {
        Ads.ShowMRECAd();
        Ads.ShowBannerAd();
        canvas.SetActive(false);
        Time.TimeScale = 0f;
        PausePanal.SetActive(true);
        World.Audio.Volume = 0f;
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        Ads.HideMRECAd();
        Ads.HideBannerAd();
        canvas.SetActive(true);
        PausePanal.SetActive(false);
        World.Audio.Volume = 1f;
    }

    public void Restart()
    {
        Time.TimeScale = 1f;
        CopyOverlay();
        Ads.HideMRECAd();
        Ads.HideBannerAd();
        World.Scenes.Load(World.Scenes.ActiveIndex);
    }

    public void Next()
    {
        AdvanceProgress();
        CopyOverlay();
        LeaveCompletePanel();
        StartRoutine(loadscene());
    }

    public void HomeComplete()
    {
        AdvanceProgress();
        CopyOverlay();
        LeaveCompletePanel();
        StartRoutine(ToHome());
    }

    public void Home()
    {
        Ads.HideMRECAd();
        Ads.HideBannerAd();
        Time.TimeScale = 1f;
        StartRoutine(ToHome());
        CopyOverlay();
    }

    /// <summary>The get-in button.</summary>
    public void CarEnter() => CarSequence.CarEnter(this);

    public void door() => CarSequence.Door(this);

    public void enterwait() => CarSequence.EnterWait(this);

    /// <summary>The get-out button.</summary>
    public void CarExit() => CarSequence.CarExit(this);

    public void exitwait() => CarSequence.ExitWait(this);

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

    EnterExitTracker IEnterExitController.Tracker => PlayerEnterExit.instance;

    void IEnterExitController.PoliceChase(bool on)
    {
        if (Policecar.GetComponent<AiCarController>() is { } police)
            police.Enabled = on;
        else
            Log.Error($"GameController on \"{Owner.Path}\": Policecar \"{Policecar.Path}\" has no AiCarController to chase the player's car.");
    }

    /// <summary>Puts the gun buttons away, and the walking character with them.</summary>
    public void uigun() => SwitchGuns(false);

    /// <summary>Level index 9's win: the closing cut-scene, then the completion.</summary>
    internal void StartClosingScene()
    {
        bg.SetActive(false);
        enemy2.SetActive(false);
        playerControls.SetActive(false);
        Lvl10Cut2.SetActive(true);
        StartRoutine(lvl10());
    }

    private void SwitchGuns(bool on)
    {
        foreach (var gun in UIGUNS)
        {
            gun.SetActive(on);
            thirdperson.Owner.SetActive(on);
        }
    }

    private SceneObject PickVehicle()
    {
        var chosen = Progress.SelectedBike;
        if (chosen >= 0 && chosen < bikes.Count)
            return bikes[chosen];
        // Only a damaged store gets here; play on with the default bike rather than stop the mission.
        var fallback = Math.Min(1, bikes.Count - 1);
        Log.Error($"GameController on \"{Owner.Path}\": SelectedBike {chosen} has no entry in bikes (0 to {bikes.Count - 1}); using bike {fallback}.");
        return bikes[fallback];
    }

    private void SetUpLevel()
    {
        var script = Script;
        foreach (var show in script.ShowAtSetUp)
            show(this).SetActive(true);
        if (script.Opening is not { } opening)
            return;
        foreach (var hide in opening.HideFirst)
            hide(this).SetActive(false);
        opening.Cut(this).SetActive(true);
        StartRoutine(wait(opening));
    }

    private void CheckWin()
    {
        var script = Script;
        if (winCheckDone || script.WinWhen is not { } condition || !condition(this))
            return;
        winCheckDone = true;
        script.OnWin!(this);
    }

    private static void AdvanceProgress()
    {
        Progress.selectedlevel += 1;
        if (Progress.unlocklevel == Progress.selectedlevel)
            Progress.unlocklevel += 1;
    }

    private void LeaveCompletePanel()
    {
        CompletePanal.SetActive(false);
        LoadingPanal.SetActive(true);
        Ads.HideMRECAd();
        Ads.HideBannerAd();
    }

    private void CopyOverlay() => Copy(intersitial, Vector3.Zero, Quaternion.Identity);

    private IEnumerator<Wait> wait(OpeningScene opening)
    {
        yield return Wait.Seconds(opening.Seconds);
        opening.Cut(this).SetActive(false);
        foreach (var show in opening.ShowAfter)
            show(this).SetActive(true);
        SwitchGuns(true);
    }

    private IEnumerator<Wait> lvl10()
    {
        yield return Wait.Seconds(ClosingSceneSeconds);
        Lvl10Cut2.SetActive(false);
        deadanim();
        playerControls.SetActive(false);
    }

    private IEnumerator<Wait> loadscene()
    {
        yield return Wait.Seconds(LeaveSeconds);
        // After the last level there is no next one to reload into: the level choice offers them all.
        var next = Progress.selectedlevel;
        if (next >= 0 && next < levels.Count)
            World.Scenes.Load(World.Scenes.ActiveIndex);
        else
            World.Scenes.Load(LevelChoiceScene);
    }

    private IEnumerator<Wait> ToHome()
    {
        yield return Wait.Seconds(LeaveSeconds);
        World.Scenes.Load(MainMenuScene);
    }
}
