using System.Globalization;
using System.Numerics;

namespace Duskrider.Platform.Media;

/// <summary>An RGBA colour in bytes; content writes it as "#RRGGBB" or "#RRGGBBAA".</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" (opaque) or "#RRGGBBAA"; anything else is a <see cref="FormatException"/>.</summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color)
            ? color
            : throw new FormatException($"\"{text}\" is not a colour: expected \"#RRGGBB\" or \"#RRGGBBAA\" in hex digits.");

    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text is not { Length: 7 or 9 } || text[0] != '#')
            return false;
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;
        if (text.Length == 7)
            bits = (bits << 8) | 0xFF;
        color = new Color((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>Channels as 0 to 1, in R, G, B, A order.</summary>
    public Vector4 ToVector4() => new Vector4(R, G, B, A) / 255f;

    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
