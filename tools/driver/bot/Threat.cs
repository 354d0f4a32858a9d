namespace Driver.Bot;

/// <summary>
/// Ground to keep off: everything within <paramref name="Radius"/> of the line between two points, moving at a steady pace.
/// </summary>
/// <param name="Dread">How much the bot minds it; 1 is an enemy's touch.</param>
internal readonly record struct Threat(Vector2 From, Vector2 To, float Radius, Vector2 Velocity, float Dread)
{
    /// <summary>It follows the player instead of keeping its course.</summary>
    public bool Pursues { get; init; }

    public static Threat Disc(Vector2 centre, float radius, float dread, Vector2 velocity = default) =>
        new(centre, centre, radius, velocity, dread);

    /// <summary>How far outside it a point will be in that many seconds; negative inside.</summary>
    public float Clearance(Vector2 point, float seconds)
    {
        if (Pursues)
            return Vector2.Distance(point, From) - Velocity.Length() * seconds - Radius;
        var (offset, line) = (point - Velocity * seconds - From, To - From);
        var along = line == Vector2.Zero ? 0f : Maths.Saturate(Vector2.Dot(offset, line) / line.LengthSquared());
        return Vector2.Distance(offset, line * along) - Radius;
    }
}
