namespace Bake;

/// <summary>Turns layers into samples. Its noise is seeded, so a recipe always gives the same sound.</summary>
internal sealed class Synth
{
    public const int Rate = 44100;

    private const float ReleaseSeconds = 0.006f;
    private const float StringDamping = 0.997f;

    private readonly Random _noise = new(1);

    public static int Samples(float seconds) => (int)(seconds * Rate);

    public static float Semitones(float count) => MathF.Pow(2f, count / 12f);

    /// <summary>Adds a layer to a track, wrapping round at its end.</summary>
    /// <param name="pitch">What the layer's pitches are multiplied by.</param>
    /// <param name="length">Seconds, for a layer that has no length of its own.</param>
    public void Play(Layer layer, float[] track, float start, float pitch, float length, float gain)
    {
        foreach (var (index, note) in layer.Notes.Index())
        {
            var offset = Samples(start + layer.At + index * layer.Every);
            var voice = Render(layer, pitch * Semitones(note), layer.Length ?? length);
            for (var i = 0; i < voice.Length; i++)
                track[(offset + i) % track.Length] += voice[i] * gain;
        }
    }

    /// <summary>The value a share of the way through a list, gliding evenly to the ear.</summary>
    private static float Sweep(float[] values, float share)
    {
        if (values is [var only])
            return only;
        var position = share * (values.Length - 1);
        var index = Math.Min((int)position, values.Length - 2);
        return values[index] * MathF.Pow(values[index + 1] / values[index], position - index);
    }

    private static float Wobble(float[] rateAndDepth, float time) =>
        rateAndDepth is [var rate, not 0f and var depth] ? depth * MathF.Sin(MathF.Tau * rate * time) : 0f;

    private static float Envelope(Layer layer, float time, float length) =>
        MathF.Min(1f, time / layer.Attack) * MathF.Pow(1f - time / length, layer.Decay) * MathF.Min(1f, (length - time) / ReleaseSeconds)
        * (1f + Wobble(layer.Tremolo, time));

    /// <summary>Rounds off a jump of the waveform, which would otherwise fold back as a whistle.</summary>
    private static float Step(float phase, float width) =>
        phase < width ? -Squared(1f - phase / width) : phase > 1f - width ? Squared(1f - (1f - phase) / width) : 0f;

    private static float Squared(float value) => value * value;

    private float[] Render(Layer layer, float pitch, float length)
    {
        var voice = new float[Samples(length)];
        if (layer.Wave == Wave.Pluck)
            Pluck(voice, pitch * layer.Pitch[0]);
        else
            Oscillate(voice, layer, pitch);

        Filter(voice, layer.Low, layer.Q, static state => state.Low);
        Filter(voice, layer.High, layer.Q, static state => state.High);
        Filter(voice, layer.Band, layer.Q, static state => state.Band);
        for (var i = 0; i < voice.Length; i++)
        {
            var sample = layer.Drive > 0f ? MathF.Tanh(voice[i] * (1f + layer.Drive)) : voice[i];
            voice[i] = sample * layer.Gain * Envelope(layer, (float)i / Rate, length);
        }

        return voice;
    }

    private void Oscillate(float[] voice, Layer layer, float pitch)
    {
        var cycles = 0.0;
        for (var i = 0; i < voice.Length; i++)
        {
            var share = (float)i / voice.Length;
            var step = pitch * Sweep(layer.Pitch, share) * (1f + Wobble(layer.Vibrato, (float)i / Rate)) / Rate;
            cycles += step;
            var bent = layer.Fm[1] == 0f
                ? cycles
                : cycles + layer.Fm[1] * (1f - share) * Math.Sin(Math.Tau * cycles * layer.Fm[0]) / Math.Tau;
            var phase = (float)(bent - Math.Floor(bent));
            voice[i] = layer.Wave switch
            {
                Wave.Sine => MathF.Sin(MathF.Tau * phase),
                Wave.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
                Wave.Saw => 2f * phase - 1f - Step(phase, step),
                Wave.Square => (phase < 0.5f ? 1f : -1f) + Step(phase, step) - Step((phase + 0.5f) % 1f, step),
                _ => Noise(),
            };
        }
    }

    /// <summary>A burst of noise going round a delay as long as one period, a little duller each time.</summary>
    private void Pluck(float[] voice, float hertz)
    {
        // Averaging two samples adds half a sample to the loop.
        var period = Rate / hertz - 0.5f;
        var (whole, fraction) = ((int)period, period % 1f);
        var burst = voice.AsSpan(0, Math.Min(voice.Length, whole + 2));
        var mean = 0f;
        foreach (ref var sample in burst)
            mean += (sample = Noise()) / burst.Length;
        foreach (ref var sample in burst)
            sample -= mean;

        for (var i = burst.Length; i < voice.Length; i++)
            voice[i] = StringDamping * (Delayed(i) + Delayed(i - 1)) / 2f;

        float Delayed(int index) => float.Lerp(voice[index - whole], voice[index - whole - 1], fraction);
    }

    /// <summary>A state-variable filter, which stays stable while its frequency is swept.</summary>
    private static void Filter(float[] voice, float[]? hertz, float q, Func<(float Low, float Band, float High), float> pick)
    {
        if (hertz is null)
            return;
        float bandState = 0f, lowState = 0f;
        for (var i = 0; i < voice.Length; i++)
        {
            var g = MathF.Tan(MathF.PI * MathF.Min(0.45f, Sweep(hertz, (float)i / voice.Length) / Rate));
            var high = (voice[i] - (1f / q + g) * bandState - lowState) / (1f + g * (1f / q + g));
            var band = g * high + bandState;
            var low = g * band + lowState;
            (bandState, lowState) = (band + g * high, low + g * band);
            voice[i] = pick((low, band, high));
        }
    }

    private float Noise() => _noise.NextSingle() * 2f - 1f;
}
