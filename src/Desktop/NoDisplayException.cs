namespace Duskrider.Desktop;

/// <summary>The window could not be opened because there is no display to open it on.</summary>
internal sealed class NoDisplayException(string why)
    : Exception($"Duskrider needs a display to open its window, and there is none ({why}). " +
        "Start it from a desktop session, or without one under a virtual X server: " +
        "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Desktop");
