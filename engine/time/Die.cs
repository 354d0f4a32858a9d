namespace Engine;

/// <summary>A seeded stream of random draws.</summary>
public sealed class Die(int seed)
{
    private const int Resolution = 1 << 24;

    private readonly Random _random = new(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => _random.Next(Resolution + 1) / (float)Resolution;

    public Vector2 Direction => Maths.Direction(Value * 360f);
    public Vector2 PointInDisc => Direction * MathF.Sqrt(Value);

    /// <summary>From <paramref name="from"/> up to but without <paramref name="to"/>; equal bounds give that bound.</summary>
    public int Range(int from, int to) => from <= to ? _random.Next(from, to) : _random.Next(to, from) + 1;

    /// <summary>Between the bounds, both included.</summary>
    public float Range(float from, float to) => from + (to - from) * Value;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    public void Fill(Span<byte> bytes) => _random.NextBytes(bytes);
}
