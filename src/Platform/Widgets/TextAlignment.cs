/*
 * Choices for TextLabel.Alignment, which starts as Left unless set otherwise.
 */
namespace Duskrider.Platform.Widgets;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
