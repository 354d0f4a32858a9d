/*
 * Builds the scattered enemies and bullets from YAML under one arena object and lets the engine
 * move and collide them. The base class calls Steer before each Step and times only Step, so
 * directions are worked out in the first and merely applied in the second. Hits come from a
 * listener on the arena. Dispose destroys the arena, and belongs before another crowd is built,
 * since a step runs the whole engine.
 */
namespace Playtest;

/// <summary>
/// The crowd as scene objects, each enemy with a solid body and a trigger of its own. A step is a whole frame of the engine.
/// </summary>
internal sealed class EngineCrowd : PressingCrowd, IDisposable
{
    private readonly SceneObject _arena = Scene.Create("Arena");
    private readonly HitCounter _counter;
    private readonly Body[] _enemies;
    private readonly Body[] _bullets;
    /// <summary>
    /// Written by Steer and read by the Step after it, under the same index as the enemy.
    /// </summary>
    private readonly Vector2[] _strides;

    public EngineCrowd(int count)
    {
        // In this raw string a double brace opens a hole and a single one is YAML. The spaces
        // between closing braces keep them from being read as the end of a hole.
        var enemy = $$"""
            Body: {}
            children:
              Solid: {layer: EnemyBody, CircleCollider: {radius: {{EnemyRadius}}, isTrigger: false} }
              Hurtbox: {layer: Enemy, CircleCollider: {radius: {{EnemyRadius}} } }
            """;
        var bullet = $$"""{layer: PlayerDamageSource, Body: {}, CircleCollider: {radius: {{BulletRadius}} } }""";
        var (enemies, bullets) = Scatter(count);
        _counter = _arena.Add(new HitCounter { Target = Layer.Named("Enemy") });
        _enemies = Array.ConvertAll(enemies, mover => Launch(enemy, mover));
        _bullets = Array.ConvertAll(bullets, mover => Launch(bullet, mover));
        _strides = new Vector2[count];
    }

    public override int Hits => _counter.Hits;

    public void Dispose() => _arena.DestroyNow();

    protected override void Steer()
    {
        // A stride is 1.5 units a second times 0.02 s, so 0.03 units towards the centre.
        for (var i = 0; i < _enemies.Length; i++)
            _strides[i] = Inwards(_enemies[i].Owner.Position2D) * StepSeconds;
        // Rebound returns the velocity unchanged unless the bullet is outside the arena and still
        // heading out.
        foreach (var body in _bullets)
            body.Velocity = Rebound(body.Owner.Position2D, body.Velocity);
    }

    /// <summary>The game's enemies walk by setting their position; only bullets have a velocity.</summary>
    protected override void Step()
    {
        for (var i = 0; i < _enemies.Length; i++)
            _enemies[i].Owner.Position2D += _strides[i];
        Runtime.Step(StepSeconds);
    }

    private Body Launch(string yaml, Mover mover)
    {
        // The mover deconstructs as position, then velocity; an enemy's velocity is zero.
        var body = Scene.LoadText(yaml, _arena).Require<Body>();
        (body.Owner.Position2D, body.Velocity) = mover;
        return body;
    }

    private sealed class HitCounter : Component, IContactListener
    {
        public Layer Target { get; init; }

        public int Hits { get; private set; }

        /// <summary>
        /// Counts the enemy's Hurtbox alone. Its Solid circle has the same radius but lies on
        /// another layer, and would otherwise count the same meeting twice.
        /// </summary>
        public void OnContactEnter(Collider other) => Hits += other.Owner.Layer == Target ? 1 : 0;
    }
}
