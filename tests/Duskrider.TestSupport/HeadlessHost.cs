using System.Numerics;
using System.Reflection;
using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.TestSupport;

/// <summary>
/// Runs the real content without a window: fixed frame steps, presses on buttons by object path, and
/// the recording stand-ins for the store, the ad SDK, the log, web pages and quitting.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameStep = 1f / 60f;

    private HeadlessHost(ContentLibrary content, HeadlessOptions options)
    {
        Content = content;
        Log = new TestLogSink(options.EchoLog ? new ConsoleLog() : null);
        Store = options.Store ?? new MemoryKeyValueStore();
        Ads = options.Ads ?? new RecordingAdSdk();
        Network = new NetworkReachability(options.Online);
        World = new World(
            new EngineServices { Log = Log, Store = Store, Ads = Ads, Network = Network, Web = Web, App = App, Settings = GameSettings.Load(content.Root) },
            content);
    }

    public World World { get; }

    public ContentLibrary Content { get; }

    public TestLogSink Log { get; }

    public IKeyValueStore Store { get; }

    public IAdSdk Ads { get; }

    /// <summary>The recording ad SDK, when the run uses it.</summary>
    public RecordingAdSdk RecordingAds => Ads as RecordingAdSdk ?? throw new InvalidOperationException("This run uses another ad SDK.");

    public NetworkReachability Network { get; }

    public RecordingWebOpener Web { get; } = new();

    public RecordingAppControl App { get; } = new();

    public string ActiveScene => World.Scenes.ActiveName;

    /// <summary>Opens the shipped content with the given game assemblies' component kinds; scene 0 is created.</summary>
    public static HeadlessHost Start(IEnumerable<Assembly> componentAssemblies, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        var content = ContentLibrary.Open(options.ContentRoot ?? ContentLocator.Find(), [.. componentAssemblies]);
        var host = new HeadlessHost(content, options);
        try
        {
            host.World.Start();
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }

    /// <summary>Starts straight in a named scene instead of scene 0 (scene 0 is still created first, as at launch).</summary>
    public static HeadlessHost StartIn(string sceneName, IEnumerable<Assembly> componentAssemblies, HeadlessOptions? options = null)
    {
        var host = Start(componentAssemblies, options);
        try
        {
            host.World.Scenes.Load(sceneName);
            host.Step();
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }

    public void Dispose() => World.Dispose();

    public void Step(int frames = 1, float step = FrameStep)
    {
        for (var i = 0; i < frames; i++)
            World.Step(step);
    }

    /// <summary>Steps whole frames until at least this much unscaled time has passed.</summary>
    public void Run(float seconds, float step = FrameStep)
    {
        var frames = (int)MathF.Ceiling(seconds / step - 1e-4f);
        Step(Math.Max(frames, 0), step);
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string what)
    {
        var limit = (int)MathF.Ceiling(maxSeconds / FrameStep);
        for (var i = 0; i < limit && !condition(); i++)
            World.Step(FrameStep);
        if (!condition())
            throw new TimeoutException($"After {maxSeconds} s: {what} did not happen.");
    }

    public SceneObject Find(string path) =>
        World.Find(path) ?? throw new InvalidOperationException($"No object \"{path}\" in scene \"{ActiveScene}\".");

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"\"{path}\" has no {typeof(T).Name}.");

    /// <summary>Presses a button as a player would: it must be on screen and interactable. The press lands next frame.</summary>
    public void Press(string buttonPath)
    {
        var button = Get<Button>(buttonPath);
        if (!button.IsActiveAndEnabled)
            throw new InvalidOperationException($"Button \"{buttonPath}\" is not on screen.");
        if (!button.Interactable)
            throw new InvalidOperationException($"Button \"{buttonPath}\" is not interactable.");
        World.Post(button.Press);
        Step();
    }

    /// <summary>Drags a slider to a value; the change lands next frame.</summary>
    public void Slide(string sliderPath, float value)
    {
        var slider = Get<Slider>(sliderPath);
        if (!slider.IsActiveAndEnabled)
            throw new InvalidOperationException($"Slider \"{sliderPath}\" is not on screen.");
        World.Post(() => slider.Value = value);
        Step();
    }

    /// <summary>Puts an object at a world position, as walking or driving there would.</summary>
    public void Place(string path, Vector3 position) => Find(path).Transform.Position = position;

    public void Pause() => World.PostAppPause(true);

    public void Resume() => World.PostAppPause(false);

    /// <summary>Error-level lines that the test did not expect.</summary>
    public IReadOnlyList<string> UnexpectedErrors(params string[] expected) =>
        Log.Errors.Where(e => !expected.Any(x => e.Contains(x, StringComparison.Ordinal))).ToList();
}
