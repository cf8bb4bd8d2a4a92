using Duskrider.Platform.Services;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// The shipped TTF faces rasterised at the sizes the layout asks for, so scaled text stays sharp. Sizes are
/// rounded to a few steps to keep the cache small while the window is resized.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    private const int MinSize = 8;
    private const int MaxSize = 160;

    // Latin-1 and the punctuation that game text uses beyond it.
    private static readonly int[] Codepoints =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2713, 0x00D7];

    private readonly string folder;
    private readonly ILog log;
    private readonly Dictionary<(int Size, bool Bold), Font> fonts = [];
    private readonly HashSet<string> reported = [];

    public FontCache(string contentRoot, ILog log)
    {
        folder = Path.Combine(contentRoot, "fonts");
        this.log = log;
    }

    /// <summary>The face at about <paramref name="pixelSize"/>; Raylib's built-in font when the file is missing.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        var size = Step(pixelSize);
        if (fonts.TryGetValue((size, bold), out var font))
            return font;
        font = Load(size, bold);
        fonts.Add((size, bold), font);
        return font;
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in fonts.Values)
        {
            if (font.Texture.Id != fallback)
                Raylib.UnloadFont(font);
        }
        fonts.Clear();
    }

    private static int Step(float pixelSize)
    {
        var size = (int)MathF.Round(float.IsFinite(pixelSize) ? pixelSize : MinSize);
        size = Math.Clamp(size, MinSize, MaxSize);
        return size <= 24 ? size : size <= 64 ? size / 2 * 2 : size / 8 * 8;
    }

    private Font Load(int size, bool bold)
    {
        var file = Path.Combine(folder, bold ? BoldFile : RegularFile);
        if (!File.Exists(file))
        {
            if (reported.Add(file))
                log.Error($"Font {file} is missing; text falls back to Raylib's small built-in font");
            return Raylib.GetFontDefault();
        }
        var font = Raylib.LoadFontEx(file, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            if (reported.Add(file))
                log.Error($"Font {file} could not be read; text falls back to Raylib's small built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
