/*
 * Turns a quit request into a flag that stays set.
 */
namespace Duskrider.Platform.Services;

public sealed class RecordingAppControl : IAppControl
{
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
