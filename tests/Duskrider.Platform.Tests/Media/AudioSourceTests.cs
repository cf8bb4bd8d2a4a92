/*
 * Takes two audio sources, one with play-on-start and one without, through start, pause, resume,
 * restart and stop. A single world step starts them; the later calls change the state at once,
 * with no further step.
 */
using Duskrider.Platform.Media;

namespace Duskrider.Platform.Tests.Media;

public sealed class AudioSourceTests
{
    [Fact]
    public void Play_on_start_plays_when_the_source_starts_and_pause_stop_and_play_move_the_state()
    {
        AudioSource music = null!, click = null!;
        using var world = TestWorld.Create(w =>
        {
            music = w.CreateObject("Music").AddComponent<AudioSource>();
            music.PlayOnStart = true;
            // Above the range: it reads back as 1 below.
            music.Volume = 3;
            click = w.CreateObject("Click").AddComponent<AudioSource>();
        });
        Assert.False(music.IsPlaying);
        world.Step(TestWorld.Frame);
        Assert.Equal((true, false, 1f), (music.IsPlaying, click.IsPlaying, music.Volume));

        music.Time = 12;
        music.Pause();
        // Click has never played, so there is nothing to resume.
        click.UnPause();
        Assert.Equal((false, true, 12f), (music.IsPlaying, music.IsPaused, music.Time));
        Assert.False(click.IsPlaying);
        music.UnPause();
        Assert.Equal((true, 12f), (music.IsPlaying, music.Time));
        music.Play();
        // Play rewinds to 0 and counts as the second play after the automatic one; resuming did
        // not count.
        Assert.Equal((true, 0f, 2), (music.IsPlaying, music.Time, music.Plays));
        music.Stop();
        music.UnPause();
        Assert.False(music.IsPlaying);
    }
}
