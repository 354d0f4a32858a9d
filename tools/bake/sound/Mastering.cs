namespace Bake;

/// <summary>The last steps of every sound: room, level and file.</summary>
internal static class Mastering
{
    public const float RoomTailSeconds = 0.5f;

    /// <summary>What the loudest tenth of a second of a sound at level 0 measures, in decibels below full scale.</summary>
    private const float ReferenceDecibels = -15f;

    private const float Ceiling = 0.89f;
    private const float RoomFeedback = 0.66f;
    private const float RoomDamping = 0.35f;
    private const int LoudnessWindow = Synth.Rate / 10;

    /// <summary>In samples; primes, so that the echoes do not line up.</summary>
    private static readonly int[] RoomDelays = [809, 1087, 1297, 1553, 1777, 1993];

    /// <param name="isLoop">The end rings on into the beginning, so that the seam cannot be heard.</param>
    public static void AddRoom(float[] track, float amount, bool isLoop)
    {
        var dry = (float[])track.Clone();
        var leadIn = isLoop ? Synth.Rate * 2 : 0;
        foreach (var delay in RoomDelays)
        {
            var (line, dulled) = (new float[delay], 0f);
            for (var i = -leadIn; i < track.Length; i++)
            {
                ref var echo = ref line[(i + leadIn) % delay];
                dulled = float.Lerp(echo, dulled, RoomDamping);
                echo = dry[(i + track.Length) % track.Length] + dulled * RoomFeedback;
                if (i >= 0)
                    track[i] += dulled * amount / RoomDelays.Length;
            }
        }
    }

    /// <summary>
    /// Brings a sound to the common loudness plus some decibels. Peaks are rounded off below full scale, so nothing clips.
    /// </summary>
    public static void MatchLevel(float[] track, float decibels)
    {
        var loudest = track.Chunk(LoudnessWindow).Max(window => MathF.Sqrt(window.Sum(sample => sample * sample) / LoudnessWindow));
        if (!(loudest > 0f))
            throw new FormatException("it is silent");
        var gain = MathF.Pow(10f, (ReferenceDecibels + decibels) / 20f) / loudest;
        foreach (ref var sample in track.AsSpan())
            sample = Ceiling * MathF.Tanh(sample * gain / Ceiling);
    }

    /// <summary>Mono, 16 bits.</summary>
    public static void WriteWave(float[] track, Stream stream)
    {
        const short BytesPerSample = sizeof(short);
        const int FormatBytes = 16;
        const int HeaderBytesAfterSize = 36;

        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + track.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Synth.Rate);
        writer.Write(Synth.Rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(BytesPerSample * 8));
        writer.Write("data"u8);
        writer.Write(track.Length * BytesPerSample);
        foreach (var sample in track)
            writer.Write((short)(sample * short.MaxValue));
    }
}
