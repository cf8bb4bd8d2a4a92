using System.Globalization;

namespace Duskrider.Game;

/// <summary>
/// The mission clock's "mm: ss" texts for the first hour, made together the first time one is asked for,
/// so a clock that changes every second allocates nothing while it runs.
/// </summary>
public static class ClockTexts
{
    private const int Minutes = 60;

    private static readonly string[] Texts = [.. Enumerable.Range(0, Minutes * 60).Select(s => Format(s / 60, s % 60))];

    public static string For(int minutes, int seconds) =>
        minutes is >= 0 and < Minutes && seconds is >= 0 and < 60 ? Texts[minutes * 60 + seconds] : Format(minutes, seconds);

    private static string Format(int minutes, int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}: {1:00}", minutes, seconds);
}
