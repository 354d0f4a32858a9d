namespace Bake;

/// <summary>
/// The recipe of a music loop. A section has a chord for each bar and a line for each instrument. A line's bars are divided by "|" and
/// repeat to fill the section; a bar's words share it evenly. A word is a note ("F#4"), a tone of the bar's chord (1, 3, 5, 7, 8, 10, 12;
/// 4 and 6 for passing; "-5" is the fifth below), a drum's hit ("x", softly "o"), a rest (".") or the last word held on ("_").
/// </summary>
internal sealed class Tune
{
    private const string ChordsKey = "chords";
    private const int BeatsPerBar = 4;
    private const int ChordOctave = 2;
    private const float SoftHit = 0.45f;
    private const float PitchOfC0 = 16.3516f;

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; init; } = 120f;

    /// <summary>How late the off-beat eighths come, as a share of a beat.</summary>
    public float Swing { get; init; }

    /// <inheritdoc cref="Effect.Level"/>
    public float Level { get; init; }

    /// <inheritdoc cref="Effect.Room"/>
    public float Room { get; init; }

    public Dictionary<string, Layer[]> Instruments { get; init; } = [];
    public Dictionary<string, Dictionary<string, string>> Sections { get; init; } = [];

    /// <summary>The sections in the order they are played.</summary>
    public string[] Form { get; init; } = [];

    private float BeatSeconds => 60f / Tempo;

    public float[] Render()
    {
        var bars = Form.Select(name => Named(Sections, name))
            .SelectMany(section =>
                Words(Named(section, ChordsKey)).Select((chord, index) => (Section: section, Chord: chord, Index: index)))
            .ToList();
        var track = new float[Synth.Samples(bars.Count * BeatsPerBar * BeatSeconds)];
        var synth = new Synth();
        foreach (var (number, bar) in bars.Index())
        {
            foreach (var (instrument, line) in bar.Section.Where(entry => entry.Key != ChordsKey))
            {
                var lineBars = line.Split('|');
                PlayBar(synth, track, Named(Instruments, instrument), Words(lineBars[bar.Index % lineBars.Length]),
                    bar.Chord, number * BeatsPerBar);
            }
        }

        Mastering.AddRoom(track, Room, isLoop: true);
        Mastering.MatchLevel(track, Level);
        return track;
    }

    private static T Named<T>(Dictionary<string, T> entries, string name) =>
        entries.TryGetValue(name, out var entry) ? entry : throw new FormatException($"there is no '{name}'");

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static float PitchOf(string word, string chord) => word switch
    {
        "x" or "o" => 1f,
        [>= 'A' and <= 'G', .., >= '0' and <= '9' and var octave] => PitchOfC0 * Synth.Semitones(PitchClass(word) + 12 * (octave - '0')),
        _ => PitchOfC0 * Synth.Semitones(PitchClass(chord) + 12 * ChordOctave + Interval(word, isMinor: chord.EndsWith('m'))),
    };

    /// <summary>Semitones above C.</summary>
    private static int PitchClass(string name) =>
        "C.D.EF.G.A.B".IndexOf(name[0]) + name switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };

    private static int Interval(string tone, bool isMinor) => tone switch
    {
        "-5" => -5,
        "1" => 0,
        "3" => isMinor ? 3 : 4,
        "4" => 5,
        "5" => 7,
        "6" => isMinor ? 8 : 9,
        "7" => 10,
        "8" => 12,
        "10" => isMinor ? 15 : 16,
        "12" => 19,
        _ => throw new FormatException($"'{tone}' is not a note, a chord tone or a hit"),
    };

    private void PlayBar(Synth synth, float[] track, Layer[] instrument, string[] words, string chord, int firstBeat)
    {
        var beatsPerWord = (float)BeatsPerBar / words.Length;
        foreach (var (index, word) in words.Index().Where(entry => entry.Item is not ("." or "_")))
        {
            var held = 1 + words.Skip(index + 1).TakeWhile(next => next == "_").Count();
            var start = SecondsAt(firstBeat + index * beatsPerWord);
            var length = SecondsAt(firstBeat + (index + held) * beatsPerWord) - start;
            foreach (var layer in instrument)
                synth.Play(layer, track, start, PitchOf(word, chord), length, word == "o" ? SoftHit : 1f);
        }
    }

    private float SecondsAt(float beat) => (beat + Swing * (1f - MathF.Abs(beat % 1f * 2f - 1f))) * BeatSeconds;
}
