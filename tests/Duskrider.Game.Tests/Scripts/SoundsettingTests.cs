/*
 * Checks that the main menu's volume slider, the stored value under musicVolume and the global
 * audio volume agree, both when the scene opens and after the slider is moved.
 */
using Duskrider.Game.Tests.scene;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game.Tests.Scripts;

public sealed class SoundsettingTests
{
    private const string Key = "musicVolume";
    private const string Slider = "/Canvas/Volume/Slider";

    [Theory]
    [InlineData(null, 1f, 1)]
    [InlineData(0f, 0f, 2)]
    [InlineData(0.3f, 0.3f, 2)]
    public void The_stored_value_goes_back_on_the_slider_which_passes_a_change_on_to_the_global_volume(float? stored, float shown, int writes)
    {
        var store = new CountingStore();
        // With null the key stays absent, and opening the scene must then put 1 on the slider and
        // store it.
        if (stored is { } value)
            store.SetFloat(Key, value);
        using var host = Screens.Open("Mainmenu", store);

        Assert.Equal(shown, host.Get<Slider>(Slider).Value);
        // The fallback of -1 matches no expected value, so a key that was not written fails here.
        Assert.Equal(shown, store.GetFloat(Key, -1f));
        Assert.Equal(writes, store.Writes(Key));
        // The main menu's own reset to 1 runs first, so the slider has the last word.
        Assert.Equal(shown, host.World.Audio.Volume);
    }

    [Fact]
    public void Moving_the_slider_sets_the_global_volume_and_stores_it_at_once()
    {
        var store = new CountingStore();
        using var host = Screens.Open("Mainmenu", store);
        host.Slide(Slider, 0.5f);
        Assert.Equal(0.5f, host.World.Audio.Volume);
        Assert.Equal(0.5f, store.GetFloat(Key));
        Assert.Empty(host.UnexpectedErrors());
    }
}
