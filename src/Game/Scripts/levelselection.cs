using System.Globalization;
using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The level choice: opens the buttons of the opened levels (and drops their lock badges) from the
/// opened-level count, stores the pressed level and loads the mission scene behind the loading panel.
/// </summary>
public sealed class levelselection : Component
{
    [SceneName] private const string MissionScene = "Simple";
    [SceneName] private const string ModeChoiceScene = "Mode Selection";

    private const float BackWaitSeconds = 4f;
    private const string BadgeName = "Locked";

    public Button[] Levels = [];
    // No code writes the coin label here; scenes may leave it unset.
    public TextLabel? cointxt;
    public SceneObject loadingpnl = null!;
    // Held like the other screens' template, but the level choice never copies it.
    public SceneObject? intersitial;

    // Read afresh every time: the count lives in the store, not here.
    private static int Opened => gamemanager.instance.unlocklevel;

    protected override void OnStart()
    {
        Services.Cursor.LockState = CursorLockMode.None;
        Time.TimeScale = 1f;
        AdManager.Instance.HideMRECAd();
        AdManager.Instance.HideBannerAd();
        openedLevel();
        SelectedLevel();
        UnlockedLevels();
    }

    public void PlayLevel(int level)
    {
        gamemanager.instance.selectedlevel = level;
        AdManager.Instance.ShowMRECAd();
        AdManager.Instance.ShowBannerAd();
        StartRoutine(LoadYourAsyncScene());
    }

    public void rewardunlock(int level)
    {
        gamemanager.instance.selectedlevel = level;
        for (var k = 1; k < Opened && k < Levels.Length; k++)
        {
            LogOpened();
            Levels[k].Interactable = true;
            Badge(k)?.SetActive(false);
        }
    }

    public void back() => StartRoutine(backloading());

    private void openedLevel()
    {
        LogOpened();
        for (var k = 1; k < Opened && k < Levels.Length; k++)
        {
            Levels[k].Interactable = true;
            Badge(k)?.SetActive(!Levels[k].Interactable);
        }
    }

    private void SelectedLevel()
    {
        for (var k = 1; k < Levels.Length; k++)
            Levels[k].Interactable = false;
    }

    private void UnlockedLevels()
    {
        for (var k = 0; k < Opened && k < Levels.Length; k++)
        {
            Levels[k].Interactable = true;
            LogOpened();
        }
    }

    private void LogOpened() => Log.Error(Opened.ToString(CultureInfo.InvariantCulture));

    private SceneObject? Badge(int k) => Levels[k].Owner.FindChild(BadgeName);

    private IEnumerator<Wait> LoadYourAsyncScene()
    {
        loadingpnl.SetActive(true);
        var loading = World.Scenes.LoadAsync(MissionScene);
        while (!loading.IsDone)
            yield return Wait.NextFrame;
    }

    private IEnumerator<Wait> backloading()
    {
        loadingpnl.SetActive(true);
        yield return Wait.Seconds(BackWaitSeconds);
        loadingpnl.SetActive(false);
        World.Scenes.Load(ModeChoiceScene);
    }
}
