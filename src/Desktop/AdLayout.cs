using System.Numerics;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;

namespace Duskrider.Desktop;

/// <summary>
/// Where the adverts sit in the window, in reference pixels scaled like the widgets: a 728 x 90 banner,
/// a 300 x 250 medium rectangle, each at its anchor; full-screen ones cover the window with a close control.
/// </summary>
internal static class AdLayout
{
    public static readonly Vector2 BannerSize = new(728f, 90f);
    public static readonly Vector2 MRecSize = new(300f, 250f);

    private const float CloseSize = 60f;
    private const float CloseMargin = 18f;

    public static WidgetRect ViewRect(AdFormatKind kind, AdPosition position, Vector2 windowSize)
    {
        var size = (kind == AdFormatKind.MRec ? MRecSize : BannerSize) * WidgetLayout.ScaleFor(windowSize);
        var anchor = position switch
        {
            AdPosition.TopLeft => new Vector2(0f, 0f),
            AdPosition.TopCenter => new Vector2(0.5f, 0f),
            AdPosition.TopRight => new Vector2(1f, 0f),
            AdPosition.CenterLeft => new Vector2(0f, 0.5f),
            AdPosition.Centered => new Vector2(0.5f, 0.5f),
            AdPosition.CenterRight => new Vector2(1f, 0.5f),
            AdPosition.BottomLeft => new Vector2(0f, 1f),
            AdPosition.BottomCenter => new Vector2(0.5f, 1f),
            _ => new Vector2(1f, 1f),
        };
        return new WidgetRect((windowSize - size) * anchor, size);
    }

    /// <summary>The close control of a full-screen advert, in the top-right corner.</summary>
    public static WidgetRect CloseRect(Vector2 windowSize)
    {
        var scale = WidgetLayout.ScaleFor(windowSize);
        var size = new Vector2(CloseSize * scale);
        return new WidgetRect(new Vector2(windowSize.X - (CloseSize + CloseMargin) * scale, CloseMargin * scale), size);
    }

    /// <summary>Where a banner or medium rectangle is drawn, when it is; drawn ones take pointer presses away from the game beneath.</summary>
    public static bool IsDrawnAt(ViewAdState view, Vector2 windowSize, out WidgetRect rect)
    {
        rect = default;
        if (!view.IsDrawn || view.Position is not { } position)
            return false;
        rect = ViewRect(view.Kind, position, windowSize);
        return true;
    }

    /// <summary>Whether a drawn banner or medium rectangle covers the point.</summary>
    public static bool AnyDrawnOver(SimulatedAdNetwork network, Vector2 windowSize, Vector2 point)
    {
        var views = network.Views;
        for (var i = 0; i < views.Count; i++)
        {
            if (IsDrawnAt(views[i], windowSize, out var rect) && rect.Contains(point))
                return true;
        }
        return false;
    }
}
