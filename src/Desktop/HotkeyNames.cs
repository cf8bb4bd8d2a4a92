/*
 * Builds a fixed list of key and name pairs once, when the type is initialised; two keys share the
 * name Enter, so names are not unique.
 */
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>The keys that can press a button, by the names buttons use for their hotkey.</summary>
internal static class HotkeyNames
{
    public static readonly IReadOnlyList<(KeyboardKey Key, string Name)> All = Build();

    private static List<(KeyboardKey, string)> Build()
    {
        var keys = new List<(KeyboardKey, string)>
        {
            (KeyboardKey.Escape, "Escape"),
            (KeyboardKey.Enter, "Enter"),
            (KeyboardKey.KpEnter, "Enter"),
            (KeyboardKey.Space, "Space"),
            (KeyboardKey.Tab, "Tab"),
            (KeyboardKey.Backspace, "Backspace"),
        };
        // Letter key codes are consecutive, so 'C' gives KeyboardKey.A + 2, named "C".
        for (var letter = 'A'; letter <= 'Z'; letter++)
            keys.Add((KeyboardKey.A + (letter - 'A'), letter.ToString()));
        // Covers the top-row digits only; keypad digits get no entry.
        for (var digit = '0'; digit <= '9'; digit++)
            keys.Add((KeyboardKey.Zero + (digit - '0'), digit.ToString()));
        return keys;
    }
}
