using Duskrider.Bench;
using Duskrider.Desktop;
using Duskrider.Platform.Core;

namespace Duskrider.RenderBench;

/// <summary>
/// One case, in its own process, started the way the game starts (content check included), with the
/// case driving the frames instead of the window's loop. Results go to standard output as "= name value".
/// </summary>
internal static class BenchCases
{
    public static readonly string[] All = ["menu", "ride", "walk", "free", "open", "startup"];

    public static string Title(string name) => name switch
    {
        "menu" => "main menu (audio on)",
        "ride" => "mission \"Simple\", riding view",
        "walk" => "mission \"Simple\", walking view",
        "free" => "free mode, on foot at the start",
        "open" => "opening \"Simple\" in the window",
        "startup" => "start to first drawn frame",
        _ => name,
    };

    public static int Run(string name, string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        Action<DesktopHost, World> drive = name switch
        {
            "menu" => (host, world) => DrawnFrameCase.Run(host, world, "Mainmenu", null, frames),
            "ride" => (host, world) => DrawnFrameCase.Run(host, world, MissionPlayer.Scene, MissionPlayer.OnBike, frames),
            "walk" => (host, world) => DrawnFrameCase.Run(host, world, MissionPlayer.Scene, MissionPlayer.OnFoot, frames),
            "free" => (host, world) => DrawnFrameCase.Run(host, world, "Free Mode", null, frames),
            "open" => SceneOpenCase.Run,
            "startup" => (host, _) =>
            {
                host.Frame();
                CaseResults.Report("first-frame", 1);
            },
            _ => throw new ArgumentException($"Unknown case \"{name}\"; the cases are {string.Join(", ", All)}."),
        };
        return Desktop.Program.Run(drive);
    }
}

