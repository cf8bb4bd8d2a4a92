using System.Runtime.InteropServices;

namespace Duskrider.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers, before the window library tries: without a display
/// that library only warns and then crashes the process inside its own start-up.
/// </summary>
internal static partial class X11Display
{
    /// <summary>Why no window can be opened, or null when the display answers.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set, as over ssh or in a service";
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
                return $"DISPLAY is \"{display}\" but no X server answers there";
            // Only the probe connection: whether closing it succeeds changes nothing.
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
