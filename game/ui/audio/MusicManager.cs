/*
 * Creates a looping source for each track when it is first played, and keeps it for later plays.
 * PlayMusic pauses the track it leaves and records the new one, which is also how the music switch
 * knows what to start. Changes of the volume and switch settings arrive through subscriptions made
 * in OnCreated, which must run before a track can be created.
 */
namespace Velmora.Audio;

/// <summary>Plays one music track at a time. A track that is left keeps its position until <see cref="ResetSources"/>.</summary>
public sealed class MusicManager : Component
{
    private const string MusicConfigPath = "DataAssets/Configs/SFX/MusicConfig";

    private static readonly Dictionary<MusicType, SoundSource> _musicSources = [];
    private static MusicManager _instance = null!;
    private static AudioHolder<MusicType> _musicHolder = null!;
    private static MusicType _currentMusicType;
    private static float _volume;

    /// <summary>Copied once for each track.</summary>
    [Authored, Required] private SoundSource _audioSourceTemplate = null!;

    public static void PlayMusic(MusicType type, bool isRestart = false)
    {
        if (!UserSettingsManager.GetBool(UserSettingType.IsMusicEnabled))
        {
            // With music off the request is only remembered, and OnSwitched plays it once music is
            // turned on.
            _currentMusicType = type;
            return;
        }

        if (type == _currentMusicType && !isRestart)
            return;

        // Pausing rather than stopping is what lets a track go on from its position when it is
        // played again.
        _musicSources.GetValueOrDefault(_currentMusicType)?.Pause();
        _currentMusicType = type;
        if (type == MusicType.None)
            return;

        var source = _musicSources.GetValueOrDefault(type) ?? CreateSource(type);
        if (isRestart)
            source.Stop();

        source.Play();
    }

    public static void StopMusic() => _musicSources.GetValueOrDefault(_currentMusicType)?.Stop();

    /// <summary>Rewinds every track without stopping the one that plays.</summary>
    public static void ResetSources()
    {
        foreach (var source in _musicSources.Values)
            source.Rewind();
    }

    protected override void OnCreated()
    {
        _instance ??= this;
        _musicHolder = AudioHolder<MusicType>.Load(MusicConfigPath);
        _volume = UserSettingsManager.GetFloat(UserSettingType.MusicVolume);
        UserSettingsManager.SubscribeFloat(UserSettingType.MusicVolume, OnVolumeChanged);
        UserSettingsManager.SubscribeBool(UserSettingType.IsMusicEnabled, OnSwitched);
    }

    private static SoundSource CreateSource(MusicType type)
    {
        var source = Scene.Instantiate(_instance._audioSourceTemplate, _instance.Owner);
        source.Clip = _musicHolder.GetClip(type);
        // The volume callback reaches only sources that exist, so a new one takes the stored
        // volume here.
        source.Volume = _volume;
        source.Loop = true;
        return _musicSources[type] = source;
    }

    private static void OnVolumeChanged(float volume)
    {
        _volume = volume;
        foreach (var source in _musicSources.Values)
            source.Volume = volume;
    }

    private static void OnSwitched(bool isOn)
    {
        // The type is already the current one, so without the restart PlayMusic would return
        // before playing. Stopping leaves the type in place for this.
        if (isOn)
            PlayMusic(_currentMusicType, isRestart: true);
        else
            StopMusic();
    }
}
