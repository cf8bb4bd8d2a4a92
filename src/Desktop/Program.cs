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
        ContentLibrary content;
        DesktopServices services;
        try
        {
            var root = ContentLocator.Find();
            content = ContentLibrary.Open(root, typeof(gamemanager).Assembly);
            var problems = content.Validate();
            if (problems.Count > 0)
                throw new ContentException(problems);
            services = DesktopServices.Create(root, log);
        }
        catch (Exception e) when (e is ContentException or DirectoryNotFoundException or IOException)
        {
            log.Error("Cannot start: " + e.Message);
            return ContentError;
        }
        using (services)
        {
            var world = new World(services.Engine, content);
            DesktopHost host;
            try
            {
                host = DesktopHost.Open(world, services, content.Root, log);
            }
            catch (NoDisplayException e)
            {
                log.Error(e.Message);
                return NoDisplay;
            }
            using (host)
            {
                world.Start();
                if (drive is null)
                    host.Run();
                else
                    drive(host, world);
            }
        }
        return 0;
    }
}
