namespace Velmora.Audio;

/// <summary>An authored table of sounds by type.</summary>
public abstract class SFXConfig<T> : Asset where T : struct, Enum
{
    [Authored] private List<SFXReference<T>> _audioReferences = [];

    public List<SFXReference<T>> AudioReferences => _audioReferences;
}

/// <summary>The sounds of the interface.</summary>
public sealed class AudioConfig : SFXConfig<UISFXType>;

/// <summary>The sounds of the radio.</summary>
public sealed class RadioSFXConfig : SFXConfig<RadioSFXType>;

/// <summary>The music tracks.</summary>
public sealed class MusicConfig : SFXConfig<MusicType>;
