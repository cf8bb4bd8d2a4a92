using Duskrider.Platform.Services;
using static Duskrider.Game.Tests.ads.AdServiceFixture;

namespace Duskrider.Game.Tests.scene;

/// <summary>Opening a front-end screen from the shipped content and timing what follows a press.</summary>
internal static class Screens
{
    public const string MRecShow = $"MRec.Show({MRec})";
    public const string MRecHide = $"MRec.Hide({MRec})";
    public const string BannerShow = $"Banner.Show({Banner})";
    public const string BannerHide = $"Banner.Hide({Banner})";
    public const double Frame = HeadlessHost.FrameStep;

    /// <summary>The scene with its start pass run and the ad calls so far forgotten.</summary>
    public static HeadlessHost Open(string scene, IKeyValueStore? store = null)
    {
        var host = GameHost.In(scene, store);
        host.Step();
        host.RecordingAds.ClearCalls();
        return host;
    }

    /// <summary>Game seconds from now until the condition holds.</summary>
    public static double SecondsUntil(this HeadlessHost host, Func<bool> condition, string what, float limit = 20f)
    {
        var start = host.World.Time.Now;
        host.RunUntil(condition, limit, what);
        return host.World.Time.Now - start;
    }

    public static void AssertAbout(double expected, double actual) =>
        Assert.InRange(actual, expected - 1e-6, expected + Frame + 1e-6);
}
