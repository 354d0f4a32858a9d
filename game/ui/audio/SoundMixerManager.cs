namespace Velmora.Audio;

/// <summary>Lets authored controls set the mixer's volumes from a linear level, where 1 is unchanged and 0 is silence.</summary>
public sealed class SoundMixerManager : Component
{
    public void SetMasterVolume(float level) => Mixer.SetVolume(MixerGroup.Master, Mixer.ToDecibels(level));

    public void SetSoundFXVolume(float level) => Mixer.SetVolume(MixerGroup.Effects, Mixer.ToDecibels(level));

    public void SetMusicVolume(float level) => Mixer.SetVolume(MixerGroup.Music, Mixer.ToDecibels(level));
}
