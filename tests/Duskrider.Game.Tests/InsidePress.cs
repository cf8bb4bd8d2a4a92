using Duskrider.Platform.Widgets;

namespace Duskrider.Game.Tests;

/// <summary>
/// A press as <see cref="HeadlessHost.Press"/> makes it, with a look at the game just before and just after the
/// press's own handlers: inside the frame's event step, before anything else of that frame runs.
/// </summary>
internal static class InsidePress
{
    public static void PressWithin(this HeadlessHost host, string buttonPath, Action? before = null, Action? after = null)
    {
        var button = host.Get<Button>(buttonPath);
        Assert.True(button.IsActiveAndEnabled && button.Interactable, $"Button \"{buttonPath}\" is not on screen to press.");
        if (before is not null)
            host.World.Post(before);
        host.World.Post(button.Press);
        if (after is not null)
            host.World.Post(after);
        host.Step();
    }
}
