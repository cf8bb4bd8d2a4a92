/*
 * Holds colour text to a # followed by six or eight hex digits, in either case, and checks that a
 * parsed colour survives printing and parsing again.
 */
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Tests.Media;

public sealed class ColorTests
{
    /// <summary>
    /// The last pair is alpha: hex 40 is 64, and without it alpha is 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("#ff800040", 255, 128, 0, 64)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    public void Hex_strings_parse_with_alpha_defaulting_to_opaque(string text, int r, int g, int b, int a)
    {
        var color = Color.Parse(text);
        Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), color);
        Assert.Equal(color, Color.Parse(color.ToString()));
    }

    /// <summary>
    /// Covers a missing #, counts of 4, 7 and 10 digits, and text of the right length with a letter
    /// or sign that is no hex digit.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("red")]
    [InlineData("FF8000")]
    [InlineData("#FF80")]
    [InlineData("#FF80000")]
    [InlineData("#GG8000")]
    [InlineData("#+F8000")]
    [InlineData("#FF8000FF00")]
    public void Anything_else_is_a_format_error_that_quotes_the_text(string text)
    {
        var error = Assert.Throws<FormatException>(() => Color.Parse(text));
        Assert.Contains($"\"{text}\"", error.Message);
    }
}
