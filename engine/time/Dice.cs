namespace Engine;

/// <summary>The draws that decide a run. The same seed and the same touches give the same draws.</summary>
public static class Dice
{
    private static Die _rules = new(0);
    private static Die _identities = new(2);

    /// <summary>For what is only seen or heard, so that drawing more or less of it never changes a run.</summary>
    public static Die Cosmetic { get; private set; } = new(1);

    /// <inheritdoc cref="Die.Value"/>
    public static float Value => _rules.Value;

    public static Vector2 PointInDisc => _rules.PointInDisc;

    /// <inheritdoc cref="Die.Range(int, int)"/>
    public static int Range(int from, int to) => _rules.Range(from, to);

    /// <inheritdoc cref="Die.Range(float, float)"/>
    public static float Range(float from, float to) => _rules.Range(from, to);

    public static T Pick<T>(IReadOnlyList<T> choices) => _rules.Pick(choices);

    /// <summary>A new identifier. It holds the wall time, so a restart with the same seed does not repeat those already saved.</summary>
    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        lock (_identities)
            _identities.Fill(bytes);
        BitConverter.TryWriteBytes(bytes[8..], BitConverter.ToInt64(bytes[8..]) ^ WallClock.UtcNow.Ticks);
        return new Guid(bytes);
    }

    public static void Seed(int seed) => (_rules, Cosmetic, _identities) = (new Die(seed), new Die(~seed), new Die(seed ^ 0x5EED));
}
