/*
 * Wraps the ad SDK behind one instance that other screens call to show or hide adverts. Once the
 * SDK reports it is up, Initilize calls the set-up methods, which attach the event handlers,
 * create the banner and medium rectangle, and start the first interstitial and rewarded loads.
 * From then on events drive the loading: a hidden or undisplayable advert triggers the next load,
 * and a failed load schedules a retry. App-open adverts follow a separate path, shown or loaded
 * when the app resumes.
 */
using Duskrider.Platform.Core;
using Duskrider.Platform.Services;

namespace Duskrider.Game;

/// <summary>
/// The one component that talks to the ad SDK. It lives for the whole run, keeps an interstitial and a
/// rewarded advert loaded (retrying failed loads with a doubling back-off), shows and hides the banner
/// and medium rectangle, and offers an app-open advert when the app comes back.
/// </summary>
public sealed class AdManager : Component
{
    /// <summary>Longest back-off between load retries: 2^6 seconds.</summary>
    private const int MaxBackoffExponent = 6;

    public Ids Ids = null!;
    /// <summary>
    /// True until a reward arrives, and set back to true when the rewarded advert is hidden; it
    /// only decides which line is logged there.
    /// </summary>
    private bool Skip = true;
    public static AdManager Instance = null!;
    /// <summary>
    /// Failed loads in a row, cleared by a successful one. The count may pass the cap, as only the
    /// exponent is limited.
    /// </summary>
    private int Intertial_retryAttempt;
#pragma warning disable CS0414 // Set by the scene but never read: the banner positions are fixed below.
    [Saved] private AdPosition BannerPos = AdPosition.TopCenter;
    [Saved] private AdPosition BigBannerPos = AdPosition.CenterLeft;
#pragma warning restore CS0414
    private int Rewarded_retryAttempt;

    private IAdSdk Sdk => Services.Ads;

    protected override void OnCreate()
    {
        Instance = this;
        // Other scenes reach the adverts through Instance, so the owner has to outlive the scene
        // that created it.
        KeepAlive(Owner);
    }

    protected override void OnAppPause(bool paused)
    {
        // Called for both directions of the change; only the return to the app offers an advert.
        if (!paused)
            ShowAdIfReady();
    }

    /// <summary>
    /// Meant to be called once: a second call would attach every handler again, and one failed load
    /// would then count as two.
    /// </summary>
    public void InitializeInterstitialAds()
    {
        var format = Sdk.Interstitial;
        format.Loaded += OnInterstitialLoadedEvent;
        format.LoadFailed += OnInterstitialLoadFailedEvent;
        format.Displayed += OnInterstitialDisplayedEvent;
        format.Clicked += OnInterstitialClickedEvent;
        format.Hidden += OnInterstitialHiddenEvent;
        format.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        // Requested after the handlers are attached, so the outcome of this first load reaches
        // them.
        LoadInterstitial();
    }

    public void InitializeBannerAds()
    {
        var format = Sdk.Banner;
        // The position is fixed here; showing is left to ShowBannerAd, which uses the same unit
        // id.
        format.Create(Ids.Banner_adUnitId, AdPosition.TopCenter);
        format.Loaded += OnBannerAdLoadedEvent;
        format.LoadFailed += OnBannerAdLoadFailedEvent;
        format.Clicked += OnBannerAdClickedEvent;
        format.RevenuePaid += OnBannerAdRevenuePaidEvent;
        format.Expanded += OnBannerAdExpandedEvent;
        format.Collapsed += OnBannerAdCollapsedEvent;
    }

    public void InitializeRewardedAds()
    {
        var format = Sdk.Rewarded;
        format.Loaded += OnRewardedAdLoadedEvent;
        format.LoadFailed += OnRewardedAdLoadFailedEvent;
        format.Displayed += OnRewardedAdDisplayedEvent;
        format.Clicked += OnRewardedAdClickedEvent;
        format.RevenuePaid += OnRewardedAdRevenuePaidEvent;
        format.Hidden += OnRewardedAdHiddenEvent;
        format.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        format.ReceivedReward += OnRewardedAdReceivedRewardEvent;
        // Starts the load cycle that the hidden and failure handlers keep going.
        LoadRewardedAd();
    }

    public void InitializeMRecAds()
    {
        var format = Sdk.MRec;
        format.Create(Ids.Mrec_adUnitId, AdPosition.CenterLeft);
        format.Loaded += OnMRecAdLoadedEvent;
        format.LoadFailed += OnMRecAdLoadFailedEvent;
        format.Clicked += OnMRecAdClickedEvent;
        format.RevenuePaid += OnMRecAdRevenuePaidEvent;
        format.Expanded += OnMRecAdExpandedEvent;
        format.Collapsed += OnMRecAdCollapsedEvent;
    }

    /// <summary>
    /// Only listens for the dismissal; the first app-open load comes from ShowAdIfReady.
    /// </summary>
    public void Onappaopen() => Sdk.AppOpen.Hidden += OnAppOpenDismissedEvent;

    public void ShowBannerAd() => Sdk.Banner.Show(Ids.Banner_adUnitId);

    public void HideBannerAd() => Sdk.Banner.Hide(Ids.Banner_adUnitId);

    public void ShowMRECAd() => Sdk.MRec.Show(Ids.Mrec_adUnitId);

    public void HideMRECAd() => Sdk.MRec.Hide(Ids.Mrec_adUnitId);

    public void ShowIntertitialAd()
    {
        // Does nothing when no advert is ready, and requests none, since the event handlers
        // already keep a load or retry going.
        if (Sdk.Interstitial.IsReady(Ids.Intertial_adUnitId))
            Sdk.Interstitial.Show(Ids.Intertial_adUnitId);
    }

    public void ShowRewardedAd()
    {
        // A caller gets no sign that nothing was shown when the advert is not ready.
        if (Sdk.Rewarded.IsReady(Ids.Rewarded_adUnitId))
            Sdk.Rewarded.Show(Ids.Rewarded_adUnitId);
    }

    public void ShowAdIfReady()
    {
        // An advert that is not ready is loaded for a later resume, not shown on this one:
        // typically the first return loads and the next one shows.
        if (Sdk.AppOpen.IsReady(Ids.AppOpen_adUnitId))
            Sdk.AppOpen.Show(Ids.AppOpen_adUnitId);
        else
            Sdk.AppOpen.Load(Ids.AppOpen_adUnitId);
    }

    private void LoadInterstitial() => Sdk.Interstitial.Load(Ids.Intertial_adUnitId);

    private void LoadRewardedAd() => Sdk.Rewarded.Load(Ids.Rewarded_adUnitId);

    /// <summary>
    /// Callers raise their count first, so the first failure waits 2 seconds, the second 4 and the
    /// sixth 64; a seventh still waits 64 because the exponent stops at 6.
    /// </summary>
    private static float BackoffSeconds(int failures) => MathF.Pow(2f, Math.Min(MaxBackoffExponent, failures));

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo adInfo) => Intertial_retryAttempt = 0;

    private void OnInterstitialLoadFailedEvent(string adUnitId, AdError errorInfo)
    {
        Intertial_retryAttempt++;
        // Invoke finds the method by name, so it must stay callable without arguments.
        Invoke(nameof(LoadInterstitial), BackoffSeconds(Intertial_retryAttempt));
    }

    private void OnInterstitialDisplayedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnInterstitialHiddenEvent(string adUnitId, AdInfo adInfo) => LoadInterstitial();

    /// <summary>
    /// A display failure is not a load failure: it reloads at once and leaves the retry count
    /// alone.
    /// </summary>
    private void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo) => LoadInterstitial();

    private void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo) => Rewarded_retryAttempt = 0;

    private void OnRewardedAdLoadFailedEvent(string adUnitId, AdError errorInfo)
    {
        Rewarded_retryAttempt++;
        // Uses its own counter, so trouble with interstitials does not lengthen the wait for
        // rewarded adverts.
        Invoke(nameof(LoadRewardedAd), BackoffSeconds(Rewarded_retryAttempt));
    }

    private void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnRewardedAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) { }

    private void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        // Relies on the reward event having come before this one; without it the advert is logged
        // as skipped.
        if (Skip)
        {
            Log.Info("Ad has been Skipped");
        }
        else
        {
            Log.Info("Ad has been Closed");
            Skip = true;
        }
        // Runs in both cases, so the next advert is requested whether or not a reward was given.
        LoadRewardedAd();
    }

    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError errorInfo, AdInfo adInfo) => LoadRewardedAd();

    // The coins for watching are added by the button that asked for the advert, not here.
    private void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("Used Gets a Reward");
        Skip = false;
    }

    private void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo) { }

    /// <summary>
    /// Nothing is retried from here, unlike the interstitial and rewarded formats.
    /// </summary>
    private void OnBannerAdLoadFailedEvent(string adUnitId, AdError errorInfo) { }

    private void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnBannerAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) { }

    private void OnBannerAdExpandedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnBannerAdCollapsedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnMRecAdLoadedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnMRecAdLoadFailedEvent(string adUnitId, AdError errorInfo) { }

    private void OnMRecAdClickedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnMRecAdRevenuePaidEvent(string adUnitId, AdInfo adInfo) { }

    private void OnMRecAdExpandedEvent(string adUnitId, AdInfo adInfo) { }

    private void OnMRecAdCollapsedEvent(string adUnitId, AdInfo adInfo) { }

    /// <summary>
    /// Loads the next one straight after dismissal, so that a later resume can find it ready.
    /// </summary>
    private void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) => Sdk.AppOpen.Load(Ids.AppOpen_adUnitId);
}
