using Duskrider.Platform.Core;
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Widgets;

/// <summary>A line of text in the widget's rect, vertically centred.</summary>
public sealed class TextLabel : Widget
{
    public string Text { get; set => field = value ?? ""; } = "";

    /// <summary>Letter height in reference pixels; scaled with the rest of the layout.</summary>
    [ValueRange(Above = 0)]
    public float FontSize { get; set; } = 24f;

    public Color Color { get; set; } = Color.Black;

    public TextAlignment Alignment { get; set; } = TextAlignment.Left;
}
