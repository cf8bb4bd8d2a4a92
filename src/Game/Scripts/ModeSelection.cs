/*
 * Lets the player pick a mode, with each choice ending in a timed scene change. A mode button
 * brings up the adverts and loading panel first, then starts its own routine, which waits and
 * loads the scene.
 */
using System.Globalization;
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The mode choice between the main menu and play: shows the coin balance, and its two mode buttons copy
/// the interstitial overlay, show the adverts and change the scene behind the loading panel.
/// </summary>
public sealed class ModeSelection : Component
{
    [SceneName] private const string MainMenuScene = "Mainmenu";
    [SceneName] private const string MissionModeScene = "VehiclesSelection";
    [SceneName] private const string FreeModeScene = "Free Mode";

    /// <summary>
    /// Both routines share this wait, so the panel stays up equally long for either mode.
    /// </summary>
    private const float LoadWaitSeconds = 4f;

    public static ModeSelection instance = null!;
    public SceneObject LoadingPanal = null!;
    public SceneObject intersitial = null!;
    public TextLabel coin = null!;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        // Releases any cursor lock so that the pointer can reach the buttons.
        Services.Cursor.LockState = CursorLockMode.None;
        AdManager.Instance.HideMRECAd();
        AdManager.Instance.HideBannerAd();
    }

    /// <summary>
    /// Rewritten each frame, so a changed balance shows without a notification;
    /// gamemanager.instance must therefore exist while this screen runs.
    /// </summary>
    protected override void OnUpdate() =>
        coin.Text = gamemanager.instance.TotalEarning.ToString(CultureInfo.InvariantCulture);

    public void Missionmode()
    {
        Copy(intersitial, Vector3.Zero, Quaternion.Identity);
        AdManager.Instance.ShowMRECAd();
        AdManager.Instance.ShowBannerAd();
        LoadingPanal.SetActive(true);
        StartRoutine(loadscene());
    }

    public void FREEMode()
    {
        AdManager.Instance.ShowMRECAd();
        AdManager.Instance.ShowBannerAd();
        Copy(intersitial, Vector3.Zero, Quaternion.Identity);
        AdManager.Instance.ShowMRECAd();
        LoadingPanal.SetActive(true);
        // Loadscene opens free mode and loadscene mission mode; only the capital tells them apart.
        StartRoutine(Loadscene());
    }

    /// <summary>
    /// Leaves at once, without panel, adverts or wait.
    /// </summary>
    public void back() => World.Scenes.Load(MainMenuScene);

    private IEnumerator<Wait> loadscene()
    {
        yield return Wait.Seconds(LoadWaitSeconds);
        World.Scenes.Load(MissionModeScene);
    }

    private IEnumerator<Wait> Loadscene()
    {
        yield return Wait.Seconds(LoadWaitSeconds);
        World.Scenes.Load(FreeModeScene);
    }
}
