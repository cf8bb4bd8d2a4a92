using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The character screen: pages through the characters, standing the shown one at <see cref="posPoint"/>,
/// stores the choice as "SelectedPlayer", unlocks characters and goes on to the level choice.
/// </summary>
public sealed class PlayerSelect : SelectionScreen<playerAttributes>
{
    [SceneName] private const string PlayScene = "Level selection";
    [SceneName] private const string BackScene = "MainMenu";

    public SceneObject posPoint = null!;
    public TextLabel totalEarninig = null!;
    public playerAttributes[] playerattributes = [];
    public int currentplayer;
    public static PlayerSelect instance = null!;
    public TextLabel coins = null!;
    // Set by the scene for its own bookkeeping; the screen never reads it.
    public SceneObject? Canvas;
    public SceneObject NotCoin = null!;

    public PlayerSelect()
        : base(lastIndex: 2, playScene: PlayScene, backScene: BackScene, keys: UnlockKeys.Players, refreshesFromKeys: true)
    {
    }

    protected override playerAttributes[] Items => playerattributes;

    protected override ref int Shown => ref currentplayer;

    protected override TextLabel CoinLabel => coins;

    protected override TextLabel BalanceLabel => totalEarninig;

    protected override int Choice { get => Progress.SelectedPlayer; set => Progress.SelectedPlayer = value; }

    public void Play()
    {
        players.SetActive(false);
        Progress.SelectedPlayer = currentplayer;
        StartLoading();
    }

    public void UnLockPlayer() => UnlockOnline(1, 2);

    public void UnlockBikeAD() => UnlockFree(1, 2);

    public void UnlockWithCoins() => BuyWithCoins(NotCoin, 1, 2);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!StillHeld(instance))
            instance = this;
        Presented(playerattributes[currentplayer].player);
    }

    protected override void OnStart()
    {
        currentplayer = 0;
        Progress.SelectedPlayer = 0;
        Noplayer();
    }

    /// <summary>Stands the character at the pose point: world position, then world rotation; nothing else.</summary>
    protected override void Presented(SceneObject display)
    {
        display.Transform.Position = posPoint.Transform.Position;
        display.Transform.Rotation = posPoint.Transform.Rotation;
    }
}
