namespace Engine.Graphics;

/// <summary>One live particle, in the world or in its emitter's space.</summary>
internal struct Particle
{
    public Sprite Sprite;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Gravity;
    public float Size;
    public float Angle;
    public float Spin;
    public float Age;
    public float Life;

    /// <param name="kept">The share of its speed that drag leaves it in this step.</param>
    public void Advance(float seconds, float kept)
    {
        Age += seconds;
        Velocity = Velocity * kept - Vector2.UnitY * (Gravity * seconds);
        Position += Velocity * seconds;
        Angle += Spin * seconds;
    }
}
