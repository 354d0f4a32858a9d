/*
 * Judges the engine's collision step by its time relative to Aether.Physics2D on the same random
 * crowd. Run calls Compare for each crowd size; Measure draws one set of places and velocities and
 * passes it to TimeEngine and TimeLibrary, which each build a world from it. Both hand a steer
 * action, a step action and a hit count to Time, which puts only the step on the stopwatch.
 * Inwards and Rebound steer both sides, with Convert translating between the two vector types.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Collision;
using Aether = nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Playtest;

/// <summary>
/// Times a crowd that presses towards one point while bullets cross it, in the engine and in a rigid-body library. The engine's side is a
/// whole frame of real scene objects, each enemy with a solid body and a trigger of its own; the library's is its bare step.
/// </summary>
internal static class CollisionBench
{
    private const double MostOfBaseline = 0.2;
    private const int WarmUpSteps = 600;
    private const int TimedSteps = 400;
    private const float StepSeconds = 0.02f;
    private const float EnemyRadius = 0.4f;
    private const float BulletRadius = 0.1f;
    private const float EnemySpeed = 1.5f;
    private const float BulletSpeed = 20f;
    private const float ArenaRadius = 20f;

    /// <summary>Needs a started engine with an empty scene. True if the engine kept within its budget and made no garbage.</summary>
    public static bool Run()
    {
        // A rehearsal, so that neither side is timed before the JIT has optimised it.
        Measure(1000);
        // The single & measures and prints both sizes even when the first misses its target.
        return Compare(300) & Compare(1000);
    }

    private static (Cost Ours, Cost Theirs) Measure(int count)
    {
        // ToArray fixes the random draws, so both sides start from the same places; a lazy
        // sequence would draw anew each time it was read.
        var enemies = Enumerable.Range(0, count).Select(_ => Dice.InsideUnitCircle * ArenaRadius).ToArray();
        var bullets = Enumerable.Range(0, count)
            .Select(_ => new Shot(Dice.InsideUnitCircle * ArenaRadius, Maths.Direction(Dice.Range(0f, 360f)) * BulletSpeed)).ToArray();
        return (TimeEngine(enemies, bullets), TimeLibrary(enemies, bullets));
    }

    private static bool Compare(int count)
    {
        var (ours, theirs) = Measure(count);
        var share = ours.Milliseconds / theirs.Milliseconds;
        Console.WriteLine($"collision {count} + {count}: engine {ours}; Aether.Physics2D {theirs}; share {share:F2}");
        return share <= MostOfBaseline && ours.Bytes == 0;
    }

    private static Cost TimeEngine(Vector2[] enemyPlaces, Shot[] shots)
    {
        var arena = Scene.Create("Arena");
        var counter = arena.Add<HitCounter>();
        // Hits are counted against the Hurtbox's layer, Enemy. The solid circle of the same size
        // lies on EnemyBody, so touching it adds nothing to the count.
        var enemy = $$"""
            Body: {}
            children:
              Solid: {layer: EnemyBody, CircleCollider: {radius: {{EnemyRadius}}, isTrigger: false} }
              Hurtbox: {layer: Enemy, CircleCollider: {radius: {{EnemyRadius}} } }
            """;
        var bullet = $$"""{layer: PlayerDamageSource, Body: {}, CircleCollider: {radius: {{BulletRadius}} } }""";
        var enemies = Array.ConvertAll(enemyPlaces, place => Launch(enemy, new Shot(place, Vector2.Zero), arena));
        var bullets = Array.ConvertAll(shots, shot => Launch(bullet, shot, arena));
        counter.Target = Layer.Named("Enemy");

        // Steer fills this and Step applies it, which keeps the steering arithmetic out of the
        // timed part. A stride is 1.5 * 0.02 = 0.03 units long.
        var strides = new Vector2[enemies.Length];
        var cost = Time(Steer, Step, () => counter.Hits);
        // The enemies and bullets were loaded under the arena, so this clears them away before the
        // next measurement.
        arena.DestroyNow();
        return cost;

        // The game's enemies walk by setting their position; only bullets have a velocity.
        void Step()
        {
            for (var i = 0; i < enemies.Length; i++)
                enemies[i].Owner.Position2D += strides[i];
            Runtime.Step(StepSeconds);
        }

        void Steer()
        {
            for (var i = 0; i < enemies.Length; i++)
                strides[i] = Inwards(enemies[i].Owner.Position2D) * StepSeconds;
            foreach (var body in bullets)
                body.Velocity = Rebound(body.Owner.Position2D, body.Velocity);
        }
    }

    /// <summary>
    /// Deconstructing shot assigns by the order of Shot's parameters; as both are vectors, swapping
    /// them there would still compile but exchange place and velocity.
    /// </summary>
    private static Body Launch(string yaml, Shot shot, SceneObject arena)
    {
        var body = Scene.LoadText(yaml, arena).Require<Body>();
        (body.Owner.Position2D, body.Velocity) = shot;
        return body;
    }

    private static Cost TimeLibrary(Vector2[] enemyPlaces, Shot[] shots)
    {
        var world = new Aether.World(AetherVector.Zero);
        var enemies = Array.ConvertAll(enemyPlaces, place => Launch(world, new Shot(place, Vector2.Zero), isBullet: false));
        var bullets = Array.ConvertAll(shots, shot => Launch(world, shot, isBullet: true));
        var hits = 0;
        world.ContactManager.BeginContact += contact =>
        {
            // Bullets alone are sensors, so contacts between enemies that press on each other are
            // not counted.
            hits += contact.FixtureA.IsSensor || contact.FixtureB.IsSensor ? 1 : 0;
            return true;
        };
        return Time(Steer, () => world.Step(StepSeconds), () => hits);

        void Steer()
        {
            foreach (var body in enemies)
                body.LinearVelocity = Convert(Inwards(Convert(body.Position)));
            foreach (var body in bullets)
                body.LinearVelocity = Convert(Rebound(Convert(body.Position), Convert(body.LinearVelocity)));
        }
    }

    private static Aether.Body Launch(Aether.World world, Shot shot, bool isBullet)
    {
        var body = world.CreateBody(Convert(shot.Position), 0f, Aether.BodyType.Dynamic);
        body.LinearVelocity = Convert(shot.Velocity);
        body.FixedRotation = true;
        var fixture = body.CreateCircle(isBullet ? BulletRadius : EnemyRadius, 1f);
        fixture.Friction = 0f;
        fixture.IsSensor = isBullet;
        // Two fixtures meet only if each accepts the other's category: enemies meet enemies and
        // bullets, while two bullets ignore each other because they accept Cat1 alone.
        fixture.CollisionCategories = isBullet ? Aether.Category.Cat2 : Aether.Category.Cat1;
        fixture.CollidesWith = isBullet ? Aether.Category.Cat1 : Aether.Category.All;
        return body;
    }

    /// <summary>
    /// Steering runs outside the stopwatch, but its allocations do count in the bytes, which cover
    /// this thread only. Bytes and hits are divided as whole numbers: 1000 hits in 400 steps give
    /// 2, and fewer than 400 bytes in all give 0.
    /// </summary>
    private static Cost Time(Action steer, Action step, Func<int> hitsSoFar)
    {
        for (var i = 0; i < WarmUpSteps; i++)
        {
            steer();
            step();
        }

        // Created before the byte count is first read, so that the stopwatch itself does not count
        // as garbage.
        var watch = new Stopwatch();
        var hitsBefore = hitsSoFar();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TimedSteps; i++)
        {
            steer();
            watch.Start();
            step();
            watch.Stop();
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return new Cost(watch.Elapsed.TotalMilliseconds / TimedSteps, bytes / TimedSteps, (hitsSoFar() - hitsBefore) / TimedSteps);
    }

    private static Vector2 Inwards(Vector2 position) => -position.Normalized() * EnemySpeed;

    /// <summary>
    /// Mirrors a bullet at the arena's edge, keeping its speed. The Dot test spares one that
    /// already heads inwards: at (21, 0) with velocity (20, 0) it turns to (-20, 0), and a step
    /// later, still outside at (20.6, 0), it is left alone instead of being sent out again.
    /// </summary>
    private static Vector2 Rebound(Vector2 position, Vector2 velocity) =>
        position.Length() > ArenaRadius && Vector2.Dot(position, velocity) > 0f ? Vector2.Reflect(velocity, position.Normalized()) : velocity;

    private static AetherVector Convert(Vector2 vector) => new(vector.X, vector.Y);

    private static Vector2 Convert(AetherVector vector) => new(vector.X, vector.Y);

    private readonly record struct Shot(Vector2 Position, Vector2 Velocity);

    /// <summary>The means of one step.</summary>
    private readonly record struct Cost(double Milliseconds, long Bytes, int Hits)
    {
        public override string ToString() => $"{Milliseconds:F3} ms, {Bytes} B, {Hits} hits";
    }

    private sealed class HitCounter : Component, IContactListener
    {
        public Layer Target { get; set; }

        public int Hits { get; private set; }

        public void OnContactEnter(Collider other) => Hits += other.Owner.Layer == Target ? 1 : 0;
    }
}
