using Duskrider.Desktop;
using Raylib_cs;

namespace Duskrider.RenderBench;

/// <summary>Runs one host frame and saves what it drew, read back just before the frame is shown.</summary>
internal static class FrameCapture
{
    public static void Save(DesktopHost host, string path)
    {
        host.BeforePresent = () =>
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            Console.WriteLine("Saved " + path);
        };
        host.Frame();
        host.BeforePresent = null;
    }
}
