namespace Velmora.Audio;

/// <summary>Looks clips up by sound type, and picks at random among several.</summary>
public sealed class AudioHolder<T> where T : struct, Enum
{
    private readonly Dictionary<T, List<Sound?>> _sfxDictionary = [];

    public AudioHolder(IEnumerable<SFXReference<T>> references) => UpdateSFXDictionary(references);

    public void UpdateSFXDictionary(IEnumerable<SFXReference<T>> references)
    {
        _sfxDictionary.Clear();
        foreach (var reference in references)
        {
            if (!_sfxDictionary.TryGetValue(reference.Type, out var clips))
                _sfxDictionary[reference.Type] = clips = [];

            clips.Add(reference.Clip);
        }
    }

    public Sound? GetClip(T type)
    {
        if (_sfxDictionary.TryGetValue(type, out var clips))
            return Dice.Cosmetic.Pick(clips);

        EngineLog.Warning($"[AudioProcessor] There's no sound of type {type}");
        return null;
    }

    /// <summary>The holder of the table at a resource path; an empty one when there is no such table.</summary>
    public static AudioHolder<T> Load(string path) => new(Content.TryLoad<SFXConfig<T>>(path)?.AudioReferences ?? []);
}
