using System.Numerics;
using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;
using Raylib_cs;
using EngineColor = Duskrider.Platform.Media.Color;
using Image = Duskrider.Platform.Widgets.Image;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>
/// Draws the shown widgets in layout order, last on top. The layout is built before the 3D view is drawn,
/// so plain panels covering the whole window can tint the view instead, and kept, so the next frame's
/// pointer input hits exactly what the player saw.
/// </summary>
internal sealed class WidgetRenderer(TextureCache textures, TextPainter text)
{
    private const float ButtonLabelShare = 0.42f;

    private int folded;

    public WidgetLayout Layout { get; } = new();

    /// <summary>Lays out this frame's widgets and folds the leading full-window plain panels into a tint.</summary>
    public ScreenTint Prepare(World world, Vector2 windowSize)
    {
        Layout.Build(world, windowSize);
        var tint = ScreenTint.None;
        folded = 0;
        var widgets = Layout.Widgets;
        while (folded < widgets.Count && widgets[folded] is { Widget: Panel panel, Rect: var rect } && textures.Get(panel.Texture) is null && Covers(rect, windowSize))
        {
            tint = tint.Under(panel.Color);
            folded++;
        }
        return tint;
    }

    /// <summary>Draws what <see cref="Prepare"/> laid out, less the panels it folded.</summary>
    public void Draw()
    {
        var scale = Layout.Scale;
        var widgets = Layout.Widgets;
        for (var i = folded; i < widgets.Count; i++)
        {
            var (widget, rect) = widgets[i];
            switch (widget)
            {
                case Panel panel:
                    Fill(rect, panel.Color, panel.Texture);
                    break;
                case Image image when image.Texture is not null:
                    Fill(rect, image.Color, image.Texture);
                    break;
                case TextLabel label:
                    text.Draw(label.Text, rect, label.FontSize * scale, RaylibSpace.Color(label.Color), label.Alignment);
                    break;
                case Button button:
                    DrawButton(button, rect);
                    break;
                case Slider slider:
                    DrawSlider(slider, rect);
                    break;
            }
        }
    }

    private void Fill(WidgetRect rect, EngineColor color, string? texture)
    {
        if (color.A == 0)
            return;
        if (textures.Get(texture) is { } t)
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), ToRectangle(rect), Vector2.Zero, 0f, RaylibSpace.Color(color));
        else
            Raylib.DrawRectangleRec(ToRectangle(rect), RaylibSpace.Color(color));
    }

    private void DrawButton(Button button, WidgetRect rect)
    {
        var face = RaylibSpace.Color(button.Color);
        if (!button.Interactable)
            face = Dimmed(face);
        Raylib.DrawRectangleRounded(ToRectangle(rect), 0.25f, 8, face);
        if (string.IsNullOrEmpty(button.Label))
            return;
        var ink = Luminance(button.Color) > 0.55f ? new RColor(24, 26, 32, 255) : new RColor(246, 242, 232, 255);
        if (!button.Interactable)
            ink = Dimmed(ink);
        var size = text.Fit(button.Label, rect.Size.Y * ButtonLabelShare, rect.Size.X * 0.9f, bold: true);
        text.Draw(button.Label, rect, size, ink, TextAlignment.Center, bold: true);
    }

    private static void DrawSlider(Slider slider, WidgetRect rect)
    {
        var bar = ToRectangle(rect);
        Raylib.DrawRectangleRec(bar, RaylibSpace.Color(slider.Color));
        var filled = bar with { Width = bar.Width * Math.Clamp(slider.NormalizedValue, 0f, 1f) };
        Raylib.DrawRectangleRec(filled, RaylibSpace.Color(slider.FillColor));
        if (slider.Interactable)
        {
            var knob = new Vector2(filled.X + filled.Width, bar.Y + bar.Height * 0.5f);
            Raylib.DrawCircleV(knob, MathF.Max(bar.Height * 0.8f, 6f), RaylibSpace.Color(slider.FillColor));
            Raylib.DrawCircleV(knob, MathF.Max(bar.Height * 0.45f, 3f), new RColor(250, 250, 250, 255));
        }
    }

    // A button that cannot be pressed is washed toward grey and faded, so it reads as unavailable.
    private static RColor Dimmed(RColor c) =>
        new((byte)((c.R + 128) / 2.6f), (byte)((c.G + 128) / 2.6f), (byte)((c.B + 128) / 2.6f), (byte)(c.A * 0.6f));

    private static float Luminance(EngineColor c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;

    private static bool Covers(WidgetRect rect, Vector2 windowSize) =>
        rect.Min.X <= 0.5f && rect.Min.Y <= 0.5f && rect.Max.X >= windowSize.X - 0.5f && rect.Max.Y >= windowSize.Y - 0.5f;

    public static Rectangle ToRectangle(WidgetRect rect) => new(rect.Min.X, rect.Min.Y, rect.Size.X, rect.Size.Y);
}
