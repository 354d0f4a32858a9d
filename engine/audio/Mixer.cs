namespace Engine.Audio;

/// <summary>A bus of the <see cref="Mixer"/>. Effects and music both pass through the master.</summary>
public enum MixerGroup
{
    Master,
    Effects,
    Music,
}

/// <summary>The volume of each <see cref="MixerGroup"/>, in decibels; 0 leaves a sound as it is.</summary>
public static class Mixer
{
    private const float DecibelsPerDecade = 20f;

    private static readonly float[] Volumes = new float[Enum.GetValues<MixerGroup>().Length];

    public static void SetVolume(MixerGroup group, float decibels) => Volumes[(int)group] = decibels;

    public static float GetVolume(MixerGroup group) => Volumes[(int)group];

    public static float ToDecibels(float level) => DecibelsPerDecade * MathF.Log10(level);

    /// <summary>What reaches the device of a sound played at <paramref name="volume"/> in the group, from 0 to 1.</summary>
    internal static float Output(MixerGroup group, float volume)
    {
        var decibels = GetVolume(MixerGroup.Master) + (group == MixerGroup.Master ? 0f : GetVolume(group));
        var output = volume * MathF.Pow(10f, decibels / DecibelsPerDecade);
        return float.IsNaN(output) ? 0f : Maths.Saturate(output);
    }
}
