using Duskrider.Platform.Core;

namespace Duskrider.Platform.Media;

/// <summary>
/// Plays a clip at its object. Headless there is no sound: the play state is what tests and the desktop
/// read, and the desktop plays only sources that are playing, enabled and on an active object.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Clip asset name, or null for silence.</summary>
    public string? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; }

    /// <summary>0 to 1; content outside is reported, code outside is clamped and non-numbers ignored.</summary>
    [ValueRange(Min = 0, Max = 1)]
    public float Volume
    {
        get;
        set => field = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : field;
    } = 1f;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Counts calls to <see cref="Play"/>, so the host can restart a sound that was already playing.</summary>
    public int Plays { get; private set; }

    /// <summary>Seconds into the clip; the host advances it while playing. Play state is not content, so copies start silent.</summary>
    [NotSaved]
    public new float Time
    {
        get;
        set => field = float.IsFinite(value) ? Math.Max(value, 0f) : field;
    }

    /// <summary>Plays from the start, also when already playing or paused.</summary>
    public void Play()
    {
        IsPlaying = true;
        IsPaused = false;
        Time = 0f;
        Plays++;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0f;
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }
}
