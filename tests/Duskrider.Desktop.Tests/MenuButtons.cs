using System.Numerics;
using Duskrider.Game;
using Duskrider.Platform.Widgets;

namespace Duskrider.Desktop.Tests;

/// <summary>Where a scene's buttons land in a 1280 x 720 window, found by loading the shipped scene headless.</summary>
internal static class MenuButtons
{
    public static readonly Vector2 Window = new(1280, 720);

    /// <summary>The centre of the shown button whose press calls <paramref name="method"/>.</summary>
    public static Vector2 CentreOf(string scene, string method)
    {
        using var host = HeadlessHost.StartIn(scene, [typeof(gamemanager).Assembly]);
        var button = host.World.Components.OfType<Button>()
            .FirstOrDefault(b => b.IsPressable && b.OnClick.Bindings.Any(binding => binding.Method == method))
            ?? throw new InvalidOperationException($"Scene \"{scene}\" shows no button bound to \"{method}\".");
        return WidgetLayout.RectOf(button, Window).Center;
    }
}
