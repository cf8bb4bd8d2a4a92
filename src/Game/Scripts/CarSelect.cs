using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The car screen: pages through the cars, storing the shown one in the bike screen's "SelectedBike",
/// opens cars 1 and 2 for free (writing the keys of bikes 1 and 2) and starts mission play directly.
/// </summary>
public sealed class CarSelect : SelectionScreen<CarAttributes>
{
    [SceneName] private const string PlayScene = "Simple";
    [SceneName] private const string BackScene = "MainMenu";

    public TextLabel totalEarninig = null!;
    public CarAttributes[] playerattributes = [];
    public int currentplayer;
    public static CarSelect instance = null!;
    public TextLabel coins = null!;
    // Set by the scene for its own bookkeeping; the screen never reads it.
    public SceneObject? Canvas;

    // A car's unlock lasts while the screen lives: the keys it writes are the bikes', and it reads none back.
    public CarSelect()
        : base(lastIndex: 3, playScene: PlayScene, backScene: BackScene, keys: UnlockKeys.Bikes, refreshesFromKeys: false)
    {
    }

    protected override CarAttributes[] Items => playerattributes;

    protected override ref int Shown => ref currentplayer;

    protected override TextLabel CoinLabel => coins;

    protected override TextLabel BalanceLabel => totalEarninig;

    protected override int Choice { get => Progress.SelectedBike; set => Progress.SelectedBike = value; }

    public void Play()
    {
        players.SetActive(false);
        StartLoading();
    }

    public void UnlockBikeAD() => UnlockFree(1, 2);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!StillHeld(instance))
            instance = this;
    }

    protected override void OnStart()
    {
        Progress.SelectedBike = 0;
        Noplayer();
    }
}
