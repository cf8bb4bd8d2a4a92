using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The front-end hub: Play (to the mode choice behind the loading panel), the music toggle, the store
/// and privacy pages, and Exit. Its start restores the global volume and hides both adverts.
/// </summary>
public sealed class Mainmenu : Component
{
    [SceneName] private const string ModeChoiceScene = "Mode Selection";

    private const float PlayWaitSeconds = 5f;
    private const string DeveloperAccount = "Halvenmoor";
    private const string PackageId = "com.tolvex.duskrider.bike.driving.game";

    public SceneObject loadingpnl = null!;
    public static Mainmenu instance = null!;
    // Neither coin label is written by the menu; scenes may leave them unset.
    public TextLabel? totalcoin;
    public SceneObject BtnOn = null!;
    public SceneObject BtnOff = null!;
    public AudioSource BackGroundMusic = null!;
    public TextLabel? coinText;
    // Held like the other screens' template, but the menu never copies it.
    public SceneObject? intersitial;

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        Services.Cursor.LockState = CursorLockMode.None;
        World.Audio.Volume = 1f;
        AdManager.Instance.HideMRECAd();
        AdManager.Instance.HideBannerAd();
    }

    public void Play()
    {
        AdManager.Instance.ShowMRECAd();
        AdManager.Instance.ShowBannerAd();
        loadingpnl.SetActive(true);
        StartRoutine(LoadScene());
    }

    public void SoundBtnOn()
    {
        if (!Exists(BtnOn))
            return;
        BackGroundMusic.Pause();
        BtnOn.SetActive(false);
        BtnOff.SetActive(true);
        Log.Info("sound btnon");
    }

    public void SoundBtnOff()
    {
        if (!Exists(BtnOff))
            return;
        BackGroundMusic.Play();
        BtnOn.SetActive(true);
        BtnOff.SetActive(false);
        Log.Info("sound btnof");
    }

    public void Moregames() => StoreLinks.OpenDeveloper(Services, DeveloperAccount);

    public void privacy() => StoreLinks.OpenPrivacy(Services);

    public void rateus() => StoreLinks.OpenApp(Services, PackageId);

    public void Exit() => Services.App.Quit();

    public void showMRCads() => AdManager.Instance.ShowMRECAd();

    public void HideMRCads() => AdManager.Instance.HideMRECAd();

    private IEnumerator<Wait> LoadScene()
    {
        yield return Wait.Seconds(PlayWaitSeconds);
        World.Scenes.Load(ModeChoiceScene);
    }
}
