namespace Duskrider.Platform.Services;

/// <summary>Cursor lock as the game asked for it; the desktop host applies it to the window.</summary>
public sealed class CursorState
{
    public CursorLockMode LockState { get; set; } = CursorLockMode.None;

    public bool Visible { get; set; } = true;
}
