/*
 * Paints the network's current adverts from its state on each call, keeping only the countdown
 * caption between frames. Draw goes through the placed views first and the full-screen advert
 * last, so the latter covers them. AdLayout supplies the rectangles, AdCreative the texts and
 * colours, and the shared helpers paint the card, logo and badge. Sizes are fractions of the
 * advert's rectangle or reference pixels times the widget scale, so adverts grow with the window.
 */
using System.Numerics;
using Duskrider.Platform.Services;
using Duskrider.Platform.Widgets;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// Draws the simulated network's adverts over the game: banners and medium rectangles where they were
/// placed, and the full-screen advert with its close control (and, for a rewarded one, its countdown).
/// Each carries a plain "Ad" badge.
/// </summary>
internal sealed class AdOverlayRenderer(TextPainter text)
{
    private static readonly RColor Badge = new(255, 214, 10, 255);
    private static readonly RColor BadgeInk = new(20, 20, 20, 255);
    /// <summary>
    /// Translucent black, laid under the reward caption and the progress bar so that both stand out
    /// from whatever gradient the creative has.
    /// </summary>
    private static readonly RColor Shade = new(0, 0, 0, 150);

    /// <summary>
    /// The last caption made and, below, the seconds it was made for; null until the first
    /// countdown is drawn.
    /// </summary>
    private string? countdown;
    private int countdownSeconds;

    /// <summary>
    /// Must run while a Raylib frame is being drawn, after the game's own picture, because what is
    /// drawn later lands on top.
    /// </summary>
    public void Draw(SimulatedAdNetwork network, Vector2 windowSize)
    {
        var scale = WidgetLayout.ScaleFor(windowSize);
        var views = network.Views;
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (!AdLayout.IsDrawnAt(view, windowSize, out var rect))
                continue;
            if (view.Kind == AdFormatKind.MRec)
                DrawMRec(AdCreative.For(view.Kind, view.Creative), rect, scale);
            else
                DrawBanner(AdCreative.For(view.Kind, view.Creative), rect, scale);
        }
        if (network.Showing is { } showing)
            DrawFullScreen(showing, network.Options.RewardedWatchSeconds, windowSize, scale);
    }

    /// <summary>
    /// Laid out from the height alone, with the text taking the width that is left. At 728 x 90 the
    /// logo's centre is 54 from the left, the text starts at 103.5, and 27 stays free on the right,
    /// leaving 597.5 for each line.
    /// </summary>
    private void DrawBanner(AdCreative ad, WidgetRect rect, float scale)
    {
        Card(ad, rect, scale);
        var h = rect.Size.Y;
        var logo = new Vector2(rect.Min.X + h * 0.6f, rect.Center.Y);
        Logo(ad, logo, h * 0.34f);
        var textLeft = rect.Min.X + h * 1.15f;
        var textWidth = rect.Max.X - textLeft - h * 0.3f;
        var headline = new WidgetRect(new Vector2(textLeft, rect.Min.Y + h * 0.14f), new Vector2(textWidth, h * 0.42f));
        var tagline = new WidgetRect(new Vector2(textLeft, rect.Min.Y + h * 0.56f), new Vector2(textWidth, h * 0.3f));
        text.Draw(ad.Headline, headline, text.Fit(ad.Headline, h * 0.36f, textWidth, true), ad.Ink, TextAlignment.Left, bold: true);
        text.Draw(ad.Tagline, tagline, text.Fit(ad.Tagline, h * 0.22f, textWidth, false), ad.Ink, TextAlignment.Left);
        // The badge is 30 wide, so starting 34 from the right edge leaves a margin of 4, the same
        // as at the top.
        AdBadge(rect.Min + new Vector2(rect.Size.X - 34f * scale, 4f * scale), scale);
    }

    /// <summary>
    /// Stacks logo, headline and tagline. At 300 x 250 the headline box spans 130 to 165 from the
    /// top and the tagline box 175 to 205, both 264 wide with 18 free on either side.
    /// </summary>
    private void DrawMRec(AdCreative ad, WidgetRect rect, float scale)
    {
        Card(ad, rect, scale);
        var w = rect.Size.X;
        var h = rect.Size.Y;
        Logo(ad, new Vector2(rect.Center.X, rect.Min.Y + h * 0.3f), h * 0.16f);
        var inner = w * 0.88f;
        var headline = new WidgetRect(new Vector2(rect.Min.X + w * 0.06f, rect.Min.Y + h * 0.52f), new Vector2(inner, h * 0.14f));
        var tagline = new WidgetRect(new Vector2(rect.Min.X + w * 0.06f, rect.Min.Y + h * 0.7f), new Vector2(inner, h * 0.12f));
        text.Draw(ad.Headline, headline, text.Fit(ad.Headline, h * 0.1f, inner, true), ad.Ink, TextAlignment.Center, bold: true);
        text.Draw(ad.Tagline, tagline, text.Fit(ad.Tagline, h * 0.065f, inner, false), ad.Ink, TextAlignment.Center);
        AdBadge(rect.Min + new Vector2(6f, 6f) * scale, scale);
    }

    private void DrawFullScreen(ShowingFullScreenAd showing, double watchSeconds, Vector2 window, float scale)
    {
        var ad = AdCreative.For(showing.Kind, showing.Creative);
        // Rounded up so that a fractional window size leaves no uncovered strip at the right or
        // bottom edge.
        Raylib.DrawRectangleGradientV(0, 0, (int)MathF.Ceiling(window.X), (int)MathF.Ceiling(window.Y), ad.Top, ad.Bottom);
        var centre = window * 0.5f;
        Logo(ad, centre - new Vector2(0f, 150f * scale), 90f * scale);
        // 86% of the window's width; the boxes below start at 7%, which centres them.
        var line = new Vector2(window.X * 0.86f, 70f * scale);
        var headline = new WidgetRect(new Vector2(window.X * 0.07f, centre.Y - 20f * scale), line);
        var tagline = new WidgetRect(new Vector2(window.X * 0.07f, centre.Y + 55f * scale), line with { Y = 40f * scale });
        var brand = new WidgetRect(new Vector2(window.X * 0.07f, centre.Y + 110f * scale), line with { Y = 36f * scale });
        text.Draw(ad.Headline, headline, text.Fit(ad.Headline, 64f * scale, line.X, true), ad.Ink, TextAlignment.Center, bold: true);
        text.Draw(ad.Tagline, tagline, text.Fit(ad.Tagline, 28f * scale, line.X, false), ad.Ink, TextAlignment.Center);
        text.Draw(ad.Brand, brand, 24f * scale, ad.Accent, TextAlignment.Center, bold: true);
        AdBadge(new Vector2(18f, 18f) * scale, scale * 1.3f);
        // Only the rewarded format has a watch length to count down.
        if (showing.Kind == AdFormatKind.Rewarded)
            DrawRewardProgress(showing, watchSeconds, window, scale, ad);
        // Uses the rectangle from AdLayout, so the control's place is defined there and not here;
        // drawn last to stay above everything else.
        DrawClose(AdLayout.CloseRect(window), scale);
    }

    private void DrawRewardProgress(ShowingFullScreenAd showing, double watchSeconds, Vector2 window, float scale, AdCreative ad)
    {
        // Held at zero once the advert has been up longer than its watch length. Rounding up below
        // makes 0.2 s left read as 1 s.
        var left = Math.Max(watchSeconds - showing.SecondsShown, 0);
        // The network's RewardEarned flag decides the caption, not the time left computed here.
        var caption = showing.RewardEarned ? "Reward earned: close to collect it" : Countdown((int)Math.Ceiling(left));
        var bar = new WidgetRect(new Vector2(window.X * 0.25f, 20f * scale), new Vector2(window.X * 0.5f, 52f * scale));
        Raylib.DrawRectangleRounded(WidgetRenderer.ToRectangle(bar), 0.5f, 8, Shade);
        text.Draw(caption, bar, 24f * scale, RColor.White, TextAlignment.Center, bold: true);
        // A watch length of zero counts as complete, which avoids dividing by zero. With 12 of 30
        // s shown the fraction is 0.4, so the bar fills 512 of a 1280-pixel window.
        var done = watchSeconds <= 0 ? 1f : (float)Math.Clamp(showing.SecondsShown / watchSeconds, 0, 1);
        var track = new Rectangle(0f, window.Y - 10f * scale, window.X, 10f * scale);
        Raylib.DrawRectangleRec(track, Shade);
        Raylib.DrawRectangleRec(track with { Width = window.X * done }, ad.Accent);
    }

    // The countdown changes once a second: only then is a new caption made.
    private string Countdown(int seconds)
    {
        // The null test matters for a first call with 0 seconds, which would match the field's
        // initial value and return no caption.
        if (seconds != countdownSeconds || countdown is null)
        {
            countdownSeconds = seconds;
            countdown = $"Reward in {seconds} s (closing now skips it)";
        }
        return countdown;
    }

    /// <summary>
    /// Takes its size from the rectangle's width, so the rectangle has to be square for the circle
    /// to fill it. A width of 60 gives a radius of 30, and the cross reaches 12.6 from the centre
    /// along each axis.
    /// </summary>
    private static void DrawClose(WidgetRect rect, float scale)
    {
        var centre = rect.Center;
        var radius = rect.Size.X * 0.5f;
        Raylib.DrawCircleV(centre, radius, new RColor(20, 20, 24, 220));
        Raylib.DrawRing(centre, radius - 2.5f * scale, radius, 0f, 360f, 32, new RColor(255, 255, 255, 200));
        var arm = radius * 0.42f;
        Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 5f * scale, RColor.White);
        Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 5f * scale, RColor.White);
    }

    private static void Card(AdCreative ad, WidgetRect rect, float scale)
    {
        Raylib.DrawRectangleGradientV((int)rect.Min.X, (int)rect.Min.Y, (int)rect.Size.X, (int)rect.Size.Y, ad.Top, ad.Bottom);
        // The outline never gets thinner than one pixel, so it survives in small windows where the
        // scaled width would fall below that.
        Raylib.DrawRectangleLinesEx(WidgetRenderer.ToRectangle(rect), MathF.Max(1f, 2f * scale), new RColor(0, 0, 0, 90));
    }

    /// <summary>
    /// The second disc covers 80% of the first one's radius, leaving the accent visible as a ring
    /// around the letter.
    /// </summary>
    private void Logo(AdCreative ad, Vector2 centre, float radius)
    {
        Raylib.DrawCircleV(centre, radius, ad.Accent);
        Raylib.DrawCircleV(centre, radius * 0.8f, ad.Bottom);
        var box = new WidgetRect(centre - new Vector2(radius), new Vector2(radius * 2f));
        text.Draw(ad.Initial, box, radius * 1.1f, ad.Accent, TextAlignment.Center, bold: true);
    }

    /// <summary>
    /// Takes the top-left corner in window pixels, already scaled by the caller; scale sets only
    /// the badge's own size, which is why the full-screen advert can pass a larger one.
    /// </summary>
    private void AdBadge(Vector2 topLeft, float scale)
    {
        var rect = new WidgetRect(topLeft, new Vector2(30f, 20f) * scale);
        Raylib.DrawRectangleRounded(WidgetRenderer.ToRectangle(rect), 0.3f, 6, Badge);
        text.Draw("Ad", rect, 15f * scale, BadgeInk, TextAlignment.Center, bold: true);
    }
}
