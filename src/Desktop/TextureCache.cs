using Duskrider.Platform.Services;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// Textures by asset name from content/textures ("road" finds road, road.png or road.jpg), loaded on first
/// use. A missing or unreadable one is reported once and drawn as plain colour.
/// </summary>
internal sealed class TextureCache(string contentRoot, ILog log) : IDisposable
{
    private static readonly string[] Extensions = ["", ".png", ".jpg", ".jpeg", ".bmp", ".tga"];

    private readonly Dictionary<string, Texture2D?> loaded = new(StringComparer.Ordinal);

    public string Folder { get; } = Path.Combine(contentRoot, "textures");

    public Texture2D? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (!loaded.TryGetValue(name, out var texture))
        {
            texture = Load(name);
            loaded.Add(name, texture);
        }
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values)
        {
            if (texture is { } t)
                Raylib.UnloadTexture(t);
        }
        loaded.Clear();
    }

    private Texture2D? Load(string name)
    {
        var path = Extensions.Select(e => Path.Combine(Folder, name + e)).FirstOrDefault(File.Exists);
        if (path is null)
        {
            log.Error($"Texture \"{name}\" not found in {Folder} (tried {string.Join(", ", Extensions.Select(e => name + e))}); drawing plain colour");
            return null;
        }
        // The smaller copies are made here and uploaded with the picture: on the software renderer a texture
        // whose copies the GL made for itself holds up every draw that samples it by a millisecond or more.
        var image = Raylib.LoadImage(path);
        Texture2D texture = default;
        if (Raylib.IsImageValid(image))
        {
            Raylib.ImageMipmaps(ref image);
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            log.Error($"Texture \"{name}\" at {path} could not be read; drawing plain colour");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
