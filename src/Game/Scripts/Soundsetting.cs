using Duskrider.Platform.Core;
using Duskrider.Platform.Widgets;

namespace Duskrider.Game;

/// <summary>
/// The volume slider: its changes set the global volume and are remembered under "musicVolume"; its
/// scene start puts the remembered value back on the slider, which reports it to its bindings.
/// </summary>
public sealed class Soundsetting : Component
{
    private const string Key = "musicVolume";

    public Slider volumeSilder = null!;

    protected override void OnStart()
    {
        if (!Services.Store.HasKey(Key))
            Services.Store.SetFloat(Key, 1f);
        Load();
    }

    public void ChangeVolume()
    {
        World.Audio.Volume = volumeSilder.Value;
        Save();
    }

    public void Load() => volumeSilder.Value = Services.Store.GetFloat(Key, 0f);

    public void Save() => Services.Store.SetFloat(Key, volumeSilder.Value);
}
