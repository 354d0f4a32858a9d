namespace Playtest;

/// <summary>The game plays a missing sound as silence, so it is found here.</summary>
internal static class SoundRules
{
    [ContentRule]
    private static IEnumerable<ContentException> EverySoundHasARecipe() =>
        Sound.All.Where(sound => sound.Length == 0f)
            .Select(sound =>
                new ContentLocation($"content/{Path.GetDirectoryName(sound.Path)}.sounds", 0).Error($"there is no sound '{sound.Path}'"));

    [ContentRule]
    private static IEnumerable<ContentException> EveryKindHasASound() =>
        [.. Missing<UISFXType>(), .. Missing<MusicType>(), .. Missing<RadioSFXType>()];

    /// <summary>The first member of each enumeration stands for silence.</summary>
    private static IEnumerable<ContentException> Missing<T>() where T : struct, Enum =>
        from table in Content.AllLoaded<SFXConfig<T>>()
        from kind in Enum.GetValues<T>().Except(table.AudioReferences.Select(reference => reference.Type).Append(default))
        select table.Source.Error($"there is no sound for {kind}");
}
