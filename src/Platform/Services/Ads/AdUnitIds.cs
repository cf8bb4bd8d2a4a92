namespace Duskrider.Platform.Services;

internal static class AdUnitIds
{
    /// <summary>An empty id is a content mistake; say which call got it rather than fail quietly later.</summary>
    public static void Require(string? adUnitId, string format, string operation)
    {
        if (string.IsNullOrEmpty(adUnitId))
        {
            var what = adUnitId is null ? "null" : "empty";
            throw new ArgumentException($"{format}.{operation}: the ad unit id is {what}.", nameof(adUnitId));
        }
    }
}
