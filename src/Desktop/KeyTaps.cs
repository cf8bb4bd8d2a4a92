using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// The keys that went down since the last frame, also when they came up again before it: a quick tap shows as
/// down and up in one poll, which the key's own state misses. Read once a frame, after the window's events.
/// </summary>
internal sealed class KeyTaps
{
    private readonly HashSet<KeyboardKey> tapped = [];

    public void Read()
    {
        tapped.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            tapped.Add((KeyboardKey)key);
    }

    public bool Pressed(KeyboardKey key) => tapped.Contains(key) || Raylib.IsKeyPressed(key);
}
