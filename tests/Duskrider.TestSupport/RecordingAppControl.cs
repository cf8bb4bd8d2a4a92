/*
 * Turns a quit request into a flag that nothing resets.
 */
using Duskrider.Platform.Services;

namespace Duskrider.TestSupport;

public sealed class RecordingAppControl : IAppControl
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
