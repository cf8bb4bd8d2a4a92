using System.Globalization;
using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// What the bike, character and car screens share: paging with two arrows, the lock rule, the coin and
/// price labels, the unlock steps, the rewarded-coins and advert buttons, the links and quitting. The
/// fields every screen starts with are declared here; each screen declares the rest in its own order.
/// </summary>
public abstract class SelectionScreen<TItem> : Component where TItem : SelectionItem
{
    private const float PlayWaitSeconds = 5f;
    private const int RewardCoins = 500;
    private const string SiblingPackageId = "com.marquen.car.gearwhistle.car.racing.game";
    private const string DeveloperAccount = "Orrinvale";

    private readonly int lastIndex;
    private readonly string playScene;
    private readonly string backScene;
    private readonly UnlockKeys keys;
    private readonly bool refreshesFromKeys;

    public SceneObject nextB = null!;
    public SceneObject previousB = null!;
    public SceneObject play = null!;
    public SceneObject buy = null!;
    public SceneObject loading = null!;
    public SceneObject players = null!;
    public TextLabel price = null!;
    public SceneObject intersitial = null!;

    /// <param name="lastIndex">The last item paging reaches; the Next arrow hides there.</param>
    /// <param name="playScene">The scene Play opens.</param>
    /// <param name="backScene">The scene Back returns to.</param>
    /// <param name="keys">The unlock keys that this screen's unlock routes write.</param>
    /// <param name="refreshesFromKeys">Whether each frame clears the locks of items whose key is set.</param>
    protected SelectionScreen(int lastIndex, string playScene, string backScene, UnlockKeys keys, bool refreshesFromKeys)
    {
        this.lastIndex = lastIndex;
        this.playScene = playScene;
        this.backScene = backScene;
        this.keys = keys;
        this.refreshesFromKeys = refreshesFromKeys;
    }

    protected static gamemanager Progress => gamemanager.instance;

    protected abstract TItem[] Items { get; }

    /// <summary>The shown item's index (the screen's own <c>currentplayer</c>).</summary>
    protected abstract ref int Shown { get; }

    protected abstract TextLabel CoinLabel { get; }

    protected abstract TextLabel BalanceLabel { get; }

    /// <summary>The stored choice that paging moves.</summary>
    protected abstract int Choice { get; set; }

    private TItem ShownItem => Items[Shown];

    /// <summary>Arrow rule: each arrow shows only while there is an item on its side.</summary>
    public void Noplayer()
    {
        previousB.SetActive(Shown != 0);
        nextB.SetActive(Shown != lastIndex);
    }

    /// <summary>Lock rule: a locked item offers the unlock buttons, an unlocked one the play button.</summary>
    public void LockedPlayer()
    {
        if (ShownItem.Locked)
        {
            play.SetActive(false);
            buy.SetActive(true);
        }
        else
        {
            play.SetActive(true);
            buy.SetActive(false);
        }
    }

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    public void Back()
    {
        players.SetActive(false);
        World.Scenes.Load(backScene);
    }

    /// <summary>While online: asks for a rewarded advert and pays at once, whatever becomes of the advert.</summary>
    public void rewardedCoins()
    {
        if (!Services.Network.IsReachable)
            return;
        AdManager.Instance.ShowRewardedAd();
        Progress.TotalEarning += RewardCoins;
    }

    public void playadd() => Copy(intersitial, Vector3.Zero, Quaternion.Identity);

    public void RateUS() => StoreLinks.OpenApp(Services, SiblingPackageId);

    public void Privacy() => StoreLinks.OpenPrivacy(Services);

    public void More() => StoreLinks.OpenDeveloper(Services, DeveloperAccount);

    public void EXITAPP() => Services.App.Quit();

    public void Quit() => Services.App.Quit();

    protected override void OnCreate()
    {
        var items = Items;
        if (items is null || items.Length <= lastIndex)
            throw new InvalidOperationException($"{GetType().Name} on \"{Owner.Path}\": playerattributes needs at least {lastIndex + 1} items, one for each index paging reaches; it has {items?.Length ?? 0}.");
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i]?.player is null)
                throw new InvalidOperationException($"{GetType().Name} on \"{Owner.Path}\": playerattributes[{i}] has no player display.");
        }
    }

    protected override void OnUpdate()
    {
        CoinLabel.Text = Decimal(Progress.TotalEarning);
        BalanceLabel.Text = Decimal(Progress.TotalEarning);
        Noplayer();
        LockedPlayer();
        price.Text = Decimal(ShownItem.price);
        if (refreshesFromKeys)
            ClearLocksFromKeys();
    }

    /// <summary>Called when a page turn has just shown an item's display, before the price label follows.</summary>
    protected virtual void Presented(SceneObject display) { }

    /// <summary>Starts the wait behind the loading panel that ends in the play scene.</summary>
    protected void StartLoading()
    {
        loading.SetActive(true);
        StartRoutine(Loading());
    }

    /// <summary>Unlocks the shown item if its index lies in the route's range; nothing otherwise.</summary>
    protected void UnlockFree(int first, int last)
    {
        if (IsShownIn(first, last))
            Open(Shown);
    }

    protected void UnlockOnline(int first, int last)
    {
        if (IsShownIn(first, last) && Services.Network.IsReachable)
            Open(Shown);
    }

    /// <summary>Buys the shown item when the balance covers its price; otherwise shows the not-enough-coins panel.</summary>
    protected void BuyWithCoins(SceneObject notCoin, int first, int last)
    {
        // An item already unlocked is never charged for again, even by a second press landing in the
        // same frame, before the lock rule has hidden the buy buttons.
        if (!IsShownIn(first, last) || !ShownItem.Locked)
            return;
        var item = ShownItem;
        if (item.price > Progress.TotalEarning)
        {
            notCoin.SetActive(true);
            return;
        }
        Log.Error(Decimal(Progress.TotalEarning));
        Progress.TotalEarning -= item.price;
        item.Locked = false;
        Log.Error(Decimal(Progress.TotalEarning));
        keys.Open(Progress, Shown);
    }

    /// <summary>Whether a screen published earlier still exists in this world, and so keeps its place.</summary>
    protected bool StillHeld(Component? earlier) => Exists(earlier) && earlier!.Owner.World == Owner.World;

    protected static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private bool IsShownIn(int first, int last) => Shown >= first && Shown <= last;

    private void Open(int item)
    {
        Items[item].Locked = false;
        keys.Open(Progress, item);
    }

    private void Turn(int step)
    {
        // The arrows bound the list, but two presses can land in one frame, before the arrow rule runs again.
        var to = Shown + step;
        if (to < 0 || to > lastIndex)
            return;
        ShownItem.player.SetActive(false);
        Shown = to;
        Choice += step;
        ShownItem.player.SetActive(true);
        Presented(ShownItem.player);
        price.Text = Decimal(ShownItem.price);
        Log.Info(Decimal(Choice));
    }

    private void ClearLocksFromKeys()
    {
        var items = Items;
        for (var k = 1; k <= keys.Count; k++)
        {
            if (keys.IsOpen(Progress, k) && k < items.Length)
                items[k].Locked = false;
        }
    }

    private IEnumerator<Wait> Loading()
    {
        yield return Wait.Seconds(PlayWaitSeconds);
        World.Scenes.Load(playScene);
    }
}
