using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;

namespace Duskrider.Game;

/// <summary>The launch screen: shows its loading panel and opens the main menu after a fixed wait.</summary>
public sealed class Splash : Component
{
    [SceneName] private const string MainMenuScene = "Mainmenu";

    private const float WaitSeconds = 7f;

    public SceneObject loadingpnl = null!;

    protected override void OnStart() => StartRoutine(loadscene());

    private IEnumerator<Wait> loadscene()
    {
        loadingpnl.SetActive(true);
        yield return Wait.Seconds(WaitSeconds);
        World.Scenes.Load(MainMenuScene);
    }
}
