namespace Duskrider.Platform.Media;

/// <summary>The listener's global volume, 0 to 1, which the host applies to every sound.</summary>
public sealed class AudioState
{
    private float volume = 1f;

    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : volume;
    }
}
