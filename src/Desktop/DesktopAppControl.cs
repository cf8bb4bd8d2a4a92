using Duskrider.Platform.Services;

namespace Duskrider.Desktop;

/// <summary>The game's Quit: the host finishes the frame, then leaves its loop and closes the window.</summary>
internal sealed class DesktopAppControl : IAppControl
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
