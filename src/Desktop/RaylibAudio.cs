/*
 * Update runs once per call in three passes: Follow matches each started source's voice to its
 * state, playing streams are then refilled, and voices of removed sources are unloaded last. A
 * voice is created on first play and keyed by its source, while resolved file paths are shared
 * between sources by clip name. Raylib plays a stream only while it keeps being fed, so Update has
 * to be called regularly.
 */
using Duskrider.Platform.Core;
using Duskrider.Platform.Media;
using Duskrider.Platform.Services;
using Raylib_cs;

namespace Duskrider.Desktop;

/// <summary>
/// Plays the world's audio sources through Raylib, each on its own stream: play, pause, loop and volume
/// follow the source, times the global volume. With no audio device the game simply runs silent.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    private static readonly string[] Extensions = ["", ".wav", ".ogg", ".mp3", ".flac"];

    private readonly string folder;
    private readonly ILog log;
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly Dictionary<string, string?> clipFiles = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch list reused between updates and empty outside them; it lets removals wait until the
    /// loop over the voices has ended.
    /// </summary>
    private readonly List<AudioSource> gone = [];

    public RaylibAudio(string contentRoot, ILog log)
    {
        folder = Path.Combine(contentRoot, "audio");
        this.log = log;
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
            log.Info("No audio device: running silent");
    }

    public bool IsReady { get; }

    /// <summary>Brings every voice in line with its source; <paramref name="covered"/> holds them all while an advert shows.</summary>
    public void Update(World world, bool covered)
    {
        if (!IsReady)
            return;
        var sources = world.ComponentsOf<AudioSource>();
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            // A source that was never played gets no voice, so its file is not opened; once it has
            // one, it is followed on every update.
            if (source.Clip is { Length: > 0 } && (voices.ContainsKey(source) || source.Plays > 0))
                Follow(source, world.Audio.Volume, covered);
        }
        foreach (var (source, voice) in voices)
        {
            if (source.IsRemoved)
                gone.Add(source);
            else if (voice.Music is { } music && Raylib.IsMusicStreamPlaying(music))
                Raylib.UpdateMusicStream(music);
        }
        foreach (var source in gone)
        {
            voices[source].Unload();
            voices.Remove(source);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        // Streams are unloaded before the audio device they play on is closed.
        foreach (var voice in voices.Values)
            voice.Unload();
        voices.Clear();
        if (IsReady)
            Raylib.CloseAudioDevice();
    }

    private void Follow(AudioSource source, float globalVolume, bool covered)
    {
        if (!voices.TryGetValue(source, out var voice) || voice.Clip != source.Clip)
        {
            // A changed clip gets a fresh voice whose Plays is 0, so a source with Plays at 3
            // differs below and the new clip starts from its beginning.
            voice?.Unload();
            voice = new Voice(source.Clip!, Open(source.Clip!));
            voices[source] = voice;
        }
        if (voice.Music is not { } music)
            return;
        music.Looping = source.Loop;
        // Music is a struct, so the loop flag set on the local copy must be stored back for
        // UpdateMusicStream to see it.
        voice.Music = music;
        // Plays acts as a counter: any change restarts the stream, even one still sounding.
        // Stopping first rewinds it.
        if (voice.Plays != source.Plays)
        {
            voice.Plays = source.Plays;
            voice.HeldByHost = false;
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }
        var wanted = source.IsPlaying && source.IsActiveAndEnabled && !covered;
        var playing = Raylib.IsMusicStreamPlaying(music);
        // Only a stream paused here is resumed; one that ran to its end is also not playing, but
        // stays silent until Plays changes.
        if (wanted && !playing && voice.HeldByHost)
        {
            voice.HeldByHost = false;
            Raylib.ResumeMusicStream(music);
        }
        else if (!wanted && playing)
        {
            voice.HeldByHost = true;
            Raylib.PauseMusicStream(music);
        }
        Raylib.SetMusicVolume(music, source.Volume * globalVolume);
        if (playing)
            source.Time = Raylib.GetMusicTimePlayed(music);
    }

    private Music? Open(string clip)
    {
        if (!clipFiles.TryGetValue(clip, out var path))
        {
            // The bare name is tried first, so a clip that already carries its extension matches
            // as it stands; otherwise the first existing file in list order wins.
            path = Extensions.Select(e => Path.Combine(folder, clip + e)).FirstOrDefault(File.Exists);
            clipFiles.Add(clip, path);
            if (path is null)
                log.Error($"Audio clip \"{clip}\" not found in {folder} (tried {string.Join(", ", Extensions.Select(e => clip + e))})");
        }
        if (path is null)
            return null;
        var music = Raylib.LoadMusicStream(path);
        if (Raylib.IsMusicValid(music))
            return music;
        log.Error($"Audio clip \"{clip}\" at {path} could not be read");
        // Forgetting the path makes later requests for this clip return null without loading or
        // logging again.
        clipFiles[clip] = null;
        return null;
    }

    private sealed class Voice(string clip, Music? music)
    {
        public string Clip { get; } = clip;

        public Music? Music { get; set; } = music;

        public int Plays { get; set; }

        /// <summary>Paused by the host (source paused, hidden or covered), as opposed to having run to its end.</summary>
        public bool HeldByHost { get; set; }

        public void Unload()
        {
            if (Music is { } music)
                Raylib.UnloadMusicStream(music);
            Music = null;
        }
    }
}
