namespace Velmora.Audio;

/// <summary>Plays sound effects, each at a slightly different pitch so that repeats do not tire the ear.</summary>
public sealed class SoundFXManager : Component
{
    private const string AudioConfigPath = "DataAssets/Configs/SFX/AudioConfig";
    private const string RadioAudioConfigPath = "DataAssets/Configs/SFX/RadioSFXConfig";

    private static SoundFXManager _instance = null!;

    /// <summary>Gives every effect its mixer group and, without a random pitch, its pitch. Disabled, it mutes them all.</summary>
    [Authored, Required] private SoundSource _audioSourceTemplate = null!;
    [Authored] private bool _isRandomPitch = true;

    /// <summary>The lowest speed factor of a random pitch.</summary>
    [Authored] private float _minPitch = 0.85f;

    /// <summary>The highest speed factor of a random pitch.</summary>
    [Authored] private float _maxPitch = 1.15f;

    private AudioHolder<UISFXType> _uiAudioHolder = null!;
    private AudioHolder<RadioSFXType> _radioAudioHolder = null!;

    private static bool IsSfxEnabled => UserSettingsManager.GetBool(UserSettingType.IsSfxEnabled);

    public static void PlayClip(UISFXType type) => PlayClip(_instance._uiAudioHolder, type);

    public static void PlayClip(RadioSFXType soundType) => PlayClip(_instance._radioAudioHolder, soundType);

    public static void PlayClip<T>(AudioHolder<T>? holder, T soundType) where T : struct, Enum
    {
        if (!IsSfxEnabled)
            return;

        if (holder is null)
        {
            EngineLog.Warning("[SoundFXManager] No audio holder assigned.]");
        }
        else if (holder.GetClip(soundType) is { } clip)
        {
            _instance.PlayClip(clip);
        }
        else
        {
            EngineLog.Warning($"[SoundFXManager] There's no sound of type {soundType}");
        }
    }

    public void PlayClip(Sound clip)
    {
        if (!IsSfxEnabled || !_audioSourceTemplate.Enabled)
            return;

        var pitch = _isRandomPitch ? Dice.Cosmetic.Range(_minPitch, _maxPitch) : _audioSourceTemplate.Pitch;
        SoundQueue.PlayOnce(clip, UserSettingsManager.GetFloat(UserSettingType.SFXVolume), pitch, _audioSourceTemplate.Group);
    }

    public void SetSFXState(bool isPlayed) => _audioSourceTemplate.Enabled = isPlayed;

    protected override void OnCreated()
    {
        _instance ??= this;
        _uiAudioHolder = AudioHolder<UISFXType>.Load(AudioConfigPath);
        _radioAudioHolder = AudioHolder<RadioSFXType>.Load(RadioAudioConfigPath);
        UserSettingsManager.SubscribeBool(UserSettingType.IsSfxEnabled, SetSFXState);
    }
}
