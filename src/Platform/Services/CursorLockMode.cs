/*
 * Names the lock states CursorState can hold, starting from None.
 */
namespace Duskrider.Platform.Services;

public enum CursorLockMode
{
    None,
    Locked,
    Confined,
}
