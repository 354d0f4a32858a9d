/*
 * Simulates the same crowd as EngineCrowd with Aether.Physics2D, in a world without gravity. The
 * constructor turns the scattered movers into dynamic bodies and subscribes to new contacts, which
 * arrive while the world steps and raise the hit count. Before each timed step, Steer renews the
 * velocities, since here enemies move by velocity too and not by position.
 */
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Playtest;

/// <summary>The yardstick: the crowd in a rigid-body library. A step is the library's bare step.</summary>
internal sealed class LibraryCrowd : PressingCrowd
{
    public const string Name = "Aether.Physics2D";

    private readonly Aether.World _world = new(AetherVector.Zero);
    private readonly Aether.Body[] _enemies;
    private readonly Aether.Body[] _bullets;
    private int _hits;

    public LibraryCrowd(int count)
    {
        var (enemies, bullets) = Scatter(count);
        _enemies = Array.ConvertAll(enemies, mover => Launch(mover, isBullet: false));
        _bullets = Array.ConvertAll(bullets, mover => Launch(mover, isBullet: true));
        _world.ContactManager.BeginContact += contact =>
        {
            // Only bullets are sensors, and their filter admits only enemies, so one sensor in the
            // pair means a bullet has met an enemy. Enemies pressing on each other have none and
            // add 0.
            _hits += contact.FixtureA.IsSensor || contact.FixtureB.IsSensor ? 1 : 0;
            // True keeps the contact; false would disable it, and enemies would no longer push
            // each other apart.
            return true;
        };
    }

    public override int Hits => _hits;

    protected override void Steer()
    {
        // Set anew before every step, because collisions change the velocity of a dynamic body and
        // the direction to the centre changes as it moves.
        foreach (var body in _enemies)
            body.LinearVelocity = Convert(Inwards(Convert(body.Position)));
        foreach (var body in _bullets)
            body.LinearVelocity = Convert(Rebound(Convert(body.Position), Convert(body.LinearVelocity)));
    }

    protected override void Step() => _world.Step(StepSeconds);

    private static AetherVector Convert(Vector2 vector) => new(vector.X, vector.Y);

    private static Vector2 Convert(AetherVector vector) => new(vector.X, vector.Y);

    private Aether.Body Launch(Mover mover, bool isBullet)
    {
        var body = _world.CreateBody(Convert(mover.Position), 0f, Aether.BodyType.Dynamic);
        body.LinearVelocity = Convert(mover.Velocity);
        body.FixedRotation = true;
        var fixture = body.CreateCircle(isBullet ? BulletRadius : EnemyRadius, 1f);
        fixture.Friction = 0f;
        // A sensor reports contacts without a physical response, so bullets cross the crowd and do
        // not shove it.
        fixture.IsSensor = isBullet;
        fixture.CollisionCategories = isBullet ? Aether.Category.Cat2 : Aether.Category.Cat1;
        // Both fixtures must accept each other. Enemies accept everything, bullets only enemies,
        // so bullets never meet bullets.
        fixture.CollidesWith = isBullet ? Aether.Category.Cat1 : Aether.Category.All;
        return body;
    }
}
