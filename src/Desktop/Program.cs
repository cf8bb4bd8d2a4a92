using Duskrider.Game;
using Duskrider.Platform.Core;
using Duskrider.Platform.Scenes;
using Duskrider.Platform.Services;

namespace Duskrider.Desktop;

/// <summary>Checks the content, builds the services and the world, and runs the window until it closes.</summary>
public static class Program
{
    /// <summary>Exit code for content that cannot run: the report is on standard error.</summary>
    public const int ContentError = 2;

    /// <summary>Exit code for a start without a display: standard error says how to run under Xvfb.</summary>
    public const int NoDisplay = 3;

    public static int Main() => Run();

    /// <summary>
    /// The start-up itself; <paramref name="drive"/>, when given, runs the frames instead of the window's
    /// own loop, so a benchmark times the real start and the real frames.
    /// </summary>
    internal static int Run(Action<DesktopHost, World>? drive = null)
    {
        var log = new ConsoleLog();
        string root;
        ContentLibrary content;
        try
        {
            root = ContentLocator.Find();
            content = ContentLibrary.Open(root, typeof(gamemanager).Assembly);
        }
        catch (Exception e) when (e is ContentException or DirectoryNotFoundException or IOException)
        {
            return CannotStart(log, e);
        }
        // Every scene and prefab is checked while the window opens; the window stays hidden, and nothing
        // plays, until the check has passed. A content problem still outranks a missing display.
        var check = Task.Run(content.Validate);
        _ = Task.Run(SqliteKeyValueStore.Prepare);
        DesktopHost? host = null;
        NoDisplayException? noDisplay = null;
        try
        {
            host = DesktopHost.Open(root, log, hidden: true);
        }
        catch (NoDisplayException e)
        {
            noDisplay = e;
        }
        DesktopServices services;
        try
        {
            var problems = check.GetAwaiter().GetResult();
            if (problems.Count > 0)
                throw new ContentException(problems);
            services = DesktopServices.Create(root, log);
        }
        catch (Exception e) when (e is ContentException or DirectoryNotFoundException or IOException)
        {
            host?.Dispose();
            return CannotStart(log, e);
        }
        using (services)
        {
            if (host is null)
            {
                log.Error(noDisplay!.Message);
                return NoDisplay;
            }
            // The world outlives the window that draws it.
            using var world = new World(services.Engine, content);
            using (host)
            {
                host.Attach(world, services);
                DesktopHost.Show();
                world.Start();
                if (drive is null)
                    host.Run();
                else
                    drive(host, world);
            }
        }
        return 0;
    }

    private static int CannotStart(ConsoleLog log, Exception e)
    {
        log.Error("Cannot start: " + e.Message);
        return ContentError;
    }
}
