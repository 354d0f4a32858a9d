namespace Playtest;

/// <summary>A crowd that presses towards one point while as many bullets cross it, for a collision system to simulate.</summary>
internal abstract class PressingCrowd
{
    protected const float StepSeconds = 0.02f;
    protected const float EnemyRadius = 0.4f;
    protected const float BulletRadius = 0.1f;

    private const int StepsToGather = 600;
    private const float EnemySpeed = 1.5f;
    private const float BulletSpeed = 20f;
    private const float ArenaRadius = 20f;

    /// <summary>How often a bullet has met an enemy.</summary>
    public abstract int Hits { get; }

    /// <summary>Lets the crowd close in, as it starts scattered over the arena.</summary>
    public void Gather() => Measure(new Samples(), StepsToGather);

    /// <summary>Times the steps alone, without the steering between them.</summary>
    public void Measure(Samples samples, int steps) => samples.Take(steps, Step, prepare: Steer);

    /// <summary>The same places and headings for every simulation of that size.</summary>
    protected static (Mover[] Enemies, Mover[] Bullets) Scatter(int count)
    {
        var random = new Random(count);
        return ([.. Enumerable.Range(0, count).Select(_ => new Mover(Place(), Vector2.Zero))],
            [.. Enumerable.Range(0, count).Select(_ => new Mover(Place(), Heading() * BulletSpeed))]);

        Vector2 Heading() => Maths.Direction(random.NextSingle() * 360f);

        Vector2 Place() => Heading() * MathF.Sqrt(random.NextSingle()) * ArenaRadius;
    }

    protected static Vector2 Inwards(Vector2 position) => -position.Normalized() * EnemySpeed;

    protected static Vector2 Rebound(Vector2 position, Vector2 velocity) =>
        position.Length() > ArenaRadius && Vector2.Dot(position, velocity) > 0f
            ? Vector2.Reflect(velocity, position.Normalized())
            : velocity;

    protected abstract void Steer();

    protected abstract void Step();

    /// <summary>How an enemy or a bullet starts.</summary>
    protected readonly record struct Mover(Vector2 Position, Vector2 Velocity);
}
