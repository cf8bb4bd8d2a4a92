using System.Numerics;
using Duskrider.Platform.Widgets;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Duskrider.Desktop;

/// <summary>Text in a window rect with the shipped font: aligned across, centred down.</summary>
internal sealed class TextPainter(FontCache fonts)
{
    public Vector2 Measure(string text, float pixelSize, bool bold) =>
        Raylib.MeasureTextEx(fonts.Get(pixelSize, bold), text, pixelSize, 0f);

    public void Draw(string text, WidgetRect rect, float pixelSize, RColor color, TextAlignment alignment, bool bold = false)
    {
        if (text.Length == 0 || pixelSize < 1f || color.A == 0)
            return;
        var font = fonts.Get(pixelSize, bold);
        var size = Raylib.MeasureTextEx(font, text, pixelSize, 0f);
        var x = alignment switch
        {
            TextAlignment.Center => rect.Center.X - size.X * 0.5f,
            TextAlignment.Right => rect.Max.X - size.X,
            _ => rect.Min.X,
        };
        var y = rect.Center.Y - size.Y * 0.5f;
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(x), MathF.Round(y)), pixelSize, 0f, color);
    }

    /// <summary>The largest size up to <paramref name="wanted"/> at which the text fits the width.</summary>
    public float Fit(string text, float wanted, float width, bool bold)
    {
        var measured = Measure(text, wanted, bold).X;
        return measured <= width || measured <= 0f ? wanted : MathF.Max(wanted * width / measured, 1f);
    }
}
