/*
 * Lets content name an enum value as text; Walk is zero and so is what an unset field holds.
 */
namespace Duskrider.Platform.Tests.Scenes;

public enum ProbeMode
{
    Walk,
    Ride,
}
