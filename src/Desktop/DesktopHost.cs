using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Services;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// The window and its frame: input, then a world step (none while a full-screen advert covers the game),
/// then the 3D view, the widgets and the adverts. Focus lost or minimised is an app pause.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const string Title = "Duskrider";
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const int FramesPerSecond = 60;

    private readonly ILog log;
    private readonly TextureCache textures;
    private readonly FontCache fonts;
    private readonly SceneRenderer scene;
    private readonly WidgetRenderer widgets;
    private readonly AdOverlayRenderer adverts;
    private readonly RaylibInput input = new();
    private readonly RaylibAudio? audio;
    private readonly SceneScreenshots screenshots;
    private readonly KeyTaps keys = new();
    private int seenLoads;
    private bool sceneJustOpened;
    private bool everFocused;
    private bool paused;
    private CursorLockMode? appliedLock;
    private bool? appliedVisible;
    private World world = null!;
    private DesktopServices services = null!;

    private DesktopHost(string contentRoot, ILog log, bool withAudio)
    {
        this.log = log;
        textures = new TextureCache(contentRoot, log);
        fonts = new FontCache(contentRoot, log);
        var text = new TextPainter(fonts);
        scene = new SceneRenderer(textures);
        widgets = new WidgetRenderer(textures, text);
        adverts = new AdOverlayRenderer(text);
        audio = withAudio ? new RaylibAudio(contentRoot, log) : null;
        screenshots = SceneScreenshots.FromEnvironment(log);
    }

    public SceneRenderer Scene => scene;

    public DesktopServices Services => services;

    /// <summary>Runs after everything is drawn, before the frame is shown (a tool's own capture).</summary>
    public Action? BeforePresent { get; set; }

    /// <summary>
    /// Opens the window for the world; <paramref name="framesPerSecond"/> 0 runs unthrottled, for the benchmark.
    /// Throws <see cref="NoDisplayException"/> when there is no display to open it on.
    /// </summary>
    public static DesktopHost Open(World world, DesktopServices services, string contentRoot, ILog log, int framesPerSecond = FramesPerSecond, bool withAudio = true)
    {
        var host = Open(contentRoot, log, hidden: false, framesPerSecond, withAudio);
        host.Attach(world, services);
        return host;
    }

    /// <summary>
    /// Opens the window, with its drawing and sound, before there is a world to show: <paramref name="hidden"/>
    /// until <see cref="Show"/> if asked, so the start-up can check the content meanwhile. <see cref="Attach"/>
    /// gives it the world before its first frame. Throws <see cref="NoDisplayException"/> when there is no
    /// display to open it on.
    /// </summary>
    public static DesktopHost Open(string contentRoot, ILog log, bool hidden, int framesPerSecond = FramesPerSecond, bool withAudio = true)
    {
        if (X11Display.Problem() is { } why)
            throw new NoDisplayException(why);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(hidden ? ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(StartWidth, StartHeight, Title);
        if (!Raylib.IsWindowReady())
            throw new NoDisplayException("the window library could not open a window with OpenGL 3.3 on it");
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(framesPerSecond);
        // Escape is the game's pause key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        return new DesktopHost(contentRoot, log, withAudio);
    }

    /// <summary>The world the window shows and the services whose adverts, cursor and quit it follows.</summary>
    public void Attach(World world, DesktopServices services)
    {
        this.world = world;
        this.services = services;
    }

    /// <summary>Shows a window opened hidden.</summary>
    public static void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Runs frames until the window is closed or the game quits.</summary>
    public void Run()
    {
        while (!services.App.QuitRequested && !Raylib.WindowShouldClose())
            Frame();
    }

    public void Frame()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        TrackFocus();
        keys.Read();
        input.Poll(world, widgets.Layout, services.Ads, window, keys);
        // A full-screen advert covers the game as on a phone: the game stands still, the advert's clock runs.
        var covered = services.Ads.Showing is not null;
        if (covered)
            world.StepCovered(Raylib.GetFrameTime());
        else
            world.Step(Raylib.GetFrameTime());
        WatchScene();
        ApplyCursor();
        audio?.Update(world, covered);

        Raylib.BeginDrawing();
        var tint = widgets.Prepare(world, window);
        scene.Draw(world, (int)window.X, (int)window.Y, tint);
        widgets.Draw();
        adverts.Draw(services.Ads, window);
        screenshots.CaptureIfDue(keys);
        BeforePresent?.Invoke();
        Raylib.EndDrawing();
        if (sceneJustOpened)
            ReturnLoadMemory();
    }

    public void Dispose()
    {
        audio?.Dispose();
        scene.Dispose();
        fonts.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }

    private void WatchScene()
    {
        var loads = world.Scenes.LoadCount;
        if (loads == seenLoads)
            return;
        seenLoads = loads;
        var name = world.Scenes.ActiveName;
        log.Info($"Scene: {name}");
        scene.SceneOpened(world);
        screenshots.SceneOpened(name);
        sceneJustOpened = true;
    }

    // Opening a scene and merging its city leave megabytes of garbage, and the collector would keep the
    // memory it grew to for them: on the opening frame, already long, it is collected and handed back.
    private void ReturnLoadMemory()
    {
        sceneJustOpened = false;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // Only a change counts: a window that never had focus (a bare X server) is not paused at launch.
    private void TrackFocus()
    {
        var active = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        everFocused |= active;
        if (!active && everFocused && !paused)
        {
            paused = true;
            input.Release(world);
            world.PostAppPause(true);
            log.Info("App paused (window lost focus)");
        }
        else if (active && paused)
        {
            paused = false;
            world.PostAppPause(false);
            log.Info("App resumed");
        }
    }

    private void ApplyCursor()
    {
        var cursor = world.Services.Cursor;
        if (cursor.LockState != appliedLock)
        {
            appliedLock = cursor.LockState;
            appliedVisible = null;
            if (cursor.LockState == CursorLockMode.Locked)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
        }
        if (cursor.LockState != CursorLockMode.Locked && cursor.Visible != appliedVisible)
        {
            appliedVisible = cursor.Visible;
            if (cursor.Visible)
                Raylib.ShowCursor();
            else
                Raylib.HideCursor();
        }
    }
}
