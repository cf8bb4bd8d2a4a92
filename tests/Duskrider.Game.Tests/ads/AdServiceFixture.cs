namespace Duskrider.Game.Tests.ads;

/// <summary>The launch scene with the recording SDK, started and, unless asked not to, initialised.</summary>
internal sealed class AdServiceFixture : IDisposable
{
    public const string Interstitial = "dusk-interstitial";
    public const string Rewarded = "dusk-rewarded";
    public const string AppOpen = "dusk-app-open";
    public const string Banner = "dusk-banner";
    public const string MRec = "dusk-mrec";

    public AdServiceFixture(bool initialise = true)
    {
        Host = GameHost.Launch();
        Host.Step();
        if (initialise)
            Sdk.FireInitialized();
        Sdk.ClearCalls();
    }

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public RecordingAdSdk Sdk => Host.RecordingAds;

    public int LoadsOf(string call) => Sdk.Calls.Count(c => c == call);

    /// <summary>Seconds of game time until the SDK sees <paramref name="call"/> again.</summary>
    public double SecondsUntil(string call, float limit = 100f)
    {
        var before = LoadsOf(call);
        var start = Host.World.Time.Now;
        Host.RunUntil(() => LoadsOf(call) > before, limit, call);
        return Host.World.Time.Now - start;
    }
}
