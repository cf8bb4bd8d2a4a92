using Duskrider.Platform.Core;
using Duskrider.Platform.Services;

namespace Duskrider.Game.Tests.FreeMode;

/// <summary>The free-mode scene from the shipped content, opened as the mode choice opens it.</summary>
internal sealed class FreePlay : IDisposable
{
    public const string Scene = "Free Mode";
    public const string Player = "/Player";
    public const string StartPanel = "/Canvas/StartPanel";
    public const string StartOk = "/Canvas/StartPanel/OK";
    public const string PauseButton = "/Canvas/HUD/Pause";
    public const string Paused = "/Canvas/PausePanal";
    public const string TaskDone = "/Canvas/TaskDonePanal";
    public const string Complete = "/Canvas/CompletePanal";
    public const string Loading = "/Canvas/LoadingPanal";
    public const string BikeIn = "/Canvas/HUD/BikeIn";
    public const string BikeOut = "/Canvas/HUD/BikeOut";
    public const string CarEnter = "/Canvas/HUD/CarEnter";
    public const string CarExit = "/Canvas/HUD/CarExit";
    public const string Opponent = "/RaceOpponent";

    private FreePlay(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public GameControllerFreeMode Game => Host.Get<GameControllerFreeMode>("/GameController");

    public IReadOnlyList<string> AdCalls => Host.RecordingAds.Calls;

    public int Overlays => Host.World.Objects.Count(o => o.Parent is null && !o.IsRemoved && o.Name == "InterstitialOverlay");

    /// <summary>
    /// Opens "Free Mode" with a stored mission level; <paramref name="beforeStart"/> sees the controller before
    /// the scene's start pass. The start's own advert calls are forgotten unless asked to keep them.
    /// </summary>
    public static FreePlay Open(int selectedLevel = 0, Action<GameControllerFreeMode>? beforeStart = null, bool keepStartAds = false)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("selectedlevel", selectedLevel);
        var host = GameHost.In(Scene, store);
        host.RecordingAds.ClearCalls();
        beforeStart?.Invoke(GameControllerFreeMode.instance);
        host.Step();
        if (!keepStartAds)
            host.RecordingAds.ClearCalls();
        return new FreePlay(host);
    }

    /// <summary>Opened, with the start panel read and closed.</summary>
    public static FreePlay Playing(int selectedLevel = 0)
    {
        var play = Open(selectedLevel);
        play.Press(StartOk);
        return play;
    }

    public void Dispose() => Host.Dispose();

    public SceneObject Find(string path) => Host.Find(path);

    public bool Shown(string path) => Host.Find(path).ActiveInHierarchy;

    public T Get<T>(string path) where T : class => Host.Get<T>(path);

    public void Press(string button) => Host.Press(button);

    public void Run(float seconds) => Host.Run(seconds);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Walk(params (float X, float Z)[] route) => Travel.Along(Host, Player, route);
}
