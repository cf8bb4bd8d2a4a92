/*
 * Pairs an advert failure's code with its message; as a record it compares by value, so equal
 * copies match.
 */
namespace Duskrider.Platform.Services;

public sealed record AdError(int Code, string Message)
{
    public static readonly AdError NoFill = new(204, "No fill");

    public static readonly AdError NoNetwork = new(-1009, "No network");

    public static readonly AdError AlreadyShowing = new(-23, "Another full-screen advert is showing");

    public static readonly AdError NotReady = new(-24, "No advert is ready");
}
