namespace Bake;

/// <summary>The shapes an oscillator can have.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,

    /// <summary>A plucked string, at the first pitch.</summary>
    Pluck,
}

/// <summary>
/// One voice of a sound: an oscillator through filters and an envelope. Lists of values are swept through over its length.
/// </summary>
internal sealed class Layer
{
    public Wave Wave { get; init; }

    /// <summary>Hertz; in an instrument, multiples of the note's pitch.</summary>
    public float[] Pitch { get; init; } = [1f];

    /// <summary>Seconds into the sound at which it starts.</summary>
    public float At { get; init; }

    /// <summary>Seconds; in an instrument, the note's own length when absent.</summary>
    public float? Length { get; init; }

    /// <summary>Seconds to reach full level.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>How steeply it dies away: 0 holds its level, 1 fades evenly, more is percussive.</summary>
    public float Decay { get; init; } = 2f;

    public float Gain { get; init; } = 1f;

    /// <summary>Cut-off or centre frequencies in hertz.</summary>
    public float[]? Low { get; init; }

    /// <inheritdoc cref="Low"/>
    public float[]? High { get; init; }

    /// <inheritdoc cref="Low"/>
    public float[]? Band { get; init; }

    /// <summary>The filters' resonance.</summary>
    public float Q { get; init; } = 0.8f;

    /// <summary>A modulator's pitch as a multiple of the layer's, and its depth: bells and metal.</summary>
    public float[] Fm { get; init; } = [0f, 0f];

    /// <summary>Hertz, and depth as a share of the pitch.</summary>
    public float[] Vibrato { get; init; } = [0f, 0f];

    /// <summary>Hertz, and depth as a share of the level.</summary>
    public float[] Tremolo { get; init; } = [0f, 0f];

    /// <summary>Saturation; 0 is clean.</summary>
    public float Drive { get; init; }

    /// <summary>It is played once for each of these, that many semitones higher.</summary>
    public float[] Notes { get; init; } = [0f];

    /// <summary>Seconds from one of <see cref="Notes"/> to the next.</summary>
    public float Every { get; init; }
}
