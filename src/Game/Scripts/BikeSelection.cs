using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The bike screen: pages through the bikes, stores the shown one as "SelectedBike", unlocks bikes with
/// coins, online or for free, and goes on to the level choice.
/// </summary>
public sealed class BikeSelection : SelectionScreen<PlayerAttributes>
{
    [SceneName] private const string PlayScene = "Level selection";
    [SceneName] private const string BackScene = "Mode Selection";

    public TextLabel totalEarninig = null!;
    public PlayerAttributes[] playerattributes = [];
    public int currentplayer;
    public static BikeSelection instance = null!;
    public TextLabel coins = null!;
    // Set by the scene for its own bookkeeping; the screen never reads it.
    public SceneObject? Canvas;
    public SceneObject NotCoin = null!;

    public BikeSelection()
        : base(lastIndex: 7, playScene: PlayScene, backScene: BackScene, keys: UnlockKeys.Bikes, refreshesFromKeys: true)
    {
    }

    protected override PlayerAttributes[] Items => playerattributes;

    protected override ref int Shown => ref currentplayer;

    protected override TextLabel CoinLabel => coins;

    protected override TextLabel BalanceLabel => totalEarninig;

    protected override int Choice { get => Progress.SelectedBike; set => Progress.SelectedBike = value; }

    /// <summary>Loading panel on; the level choice 5 s later. The choice was stored while paging.</summary>
    public void Play() => StartLoading();

    public void UnLockPlayer() => UnlockOnline(1, 4);

    public void UnlockBikeAD() => UnlockFree(1, 2);

    public void UnlockWithCoins() => BuyWithCoins(NotCoin, 2, 7);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!StillHeld(instance))
            instance = this;
    }

    protected override void OnStart()
    {
        AdManager.Instance.HideBannerAd();
        Progress.SelectedBike = 0;
        Noplayer();
    }
}
