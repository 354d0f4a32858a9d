using System.Runtime.InteropServices;
using Engine.Animation;

namespace Engine.Graphics;

/// <summary>
/// Throws out short-lived sprites. It emits late in the frame, so an effect that is switched on first and placed afterwards
/// still bursts in the right place.
/// </summary>
public sealed class ParticleEmitter : EffectRenderer
{
    private readonly List<Particle> _particles = [];

    /// <summary>One is picked for each particle.</summary>
    [Authored, Required] private Sprite[] _sprites = [];

    /// <summary>Particles at once, as emission starts.</summary>
    [Authored] private int _burst;

    /// <summary>Particles per second.</summary>
    [Authored] private float _rate;

    /// <summary>Particles per world unit that the emitter moves.</summary>
    [Authored] private float _perUnit;

    /// <summary>Seconds of emission; for ever when absent.</summary>
    [Authored] private float _duration = float.PositiveInfinity;

    /// <summary>Seconds between <see cref="Play"/> and the first particle.</summary>
    [Authored] private float _delay;
    [Authored] private bool _playOnEnabled = true;

    /// <summary>Seconds that a particle lives.</summary>
    [Authored] private Spread _life = 1f;

    /// <summary>Units per second at birth.</summary>
    [Authored] private Spread _speed;

    /// <summary>Degrees from the object's x axis.</summary>
    [Authored] private float _direction;

    /// <summary>Degrees of the fan around the direction.</summary>
    [Authored] private float _arc = 360f;

    /// <summary>Particles are born within a circle of this radius.</summary>
    [Authored] private float _radius;

    /// <summary>Particles are born within a rectangle of this size.</summary>
    [Authored] private Vector2 _box;

    /// <summary>A particle's width in units.</summary>
    [Authored] private Spread _size = 1f;

    /// <summary>A factor of the size, from birth (0) to death (1).</summary>
    [Authored] private Keys<float>? _sizeOverLife;

    /// <summary>The tint from birth (0) to death (1).</summary>
    [Authored] private Keys<Color>? _colorOverLife;

    /// <summary>Units per second squared, downwards.</summary>
    [Authored] private float _gravity;

    /// <summary>How fast the speed decays: by a factor of e in 1 / drag seconds.</summary>
    [Authored] private float _drag;

    /// <summary>Degrees at birth.</summary>
    [Authored] private Spread _angle;

    /// <summary>Degrees per second.</summary>
    [Authored] private Spread _spin;

    /// <summary>Whether a particle's x axis points along its velocity.</summary>
    [Authored] private bool _align;

    /// <summary>Whether particles stay behind when the object moves.</summary>
    [Authored] private bool _worldSpace = true;

    private float _elapsed;
    private float _owed;
    private Vector2? _lastPlace;

    /// <summary>Whether it is emitting, or waiting to.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    /// <summary>The middle of the speeds at birth. Setting it keeps their spread in proportion.</summary>
    public float StartSpeed
    {
        get => (_speed.Min + _speed.Max) / 2f;
        set => _speed = StartSpeed == 0f ? value : new Spread(_speed.Min * value / StartSpeed, _speed.Max * value / StartSpeed);
    }

    /// <summary>Starts the emitters on this object and below it; one that is emitting goes on.</summary>
    public void Play() => ForFamily(static emitter => emitter.Begin());

    /// <summary>Ends emission here and below; live particles finish.</summary>
    public void Stop() => ForFamily(static emitter => emitter.IsPlaying = false);

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            _particles.Add(NewParticle(Dice.Cosmetic));
    }

    protected override bool IsBlank => _particles.Count == 0;

    protected override void OnEnabled()
    {
        if (_playOnEnabled)
            Begin();
    }

    protected override void OnDisabled()
    {
        IsPlaying = false;
        _particles.Clear();
    }

    protected override void OnLateFrame()
    {
        if (_particles.Count > 0)
            MoveParticles(Clock.Delta);
        if (IsPlaying)
            EmitDue(Clock.Delta);
    }

    protected override void Draw(DrawList list)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var age = particle.Age / particle.Life;
            var scale = particle.Size * (_sizeOverLife?.At(age) ?? 1f) / particle.Sprite.Bounds.Width;
            var axis = Maths.Direction(particle.Angle + (_align ? particle.Velocity.Angle() : 0f)) * scale;
            var placement = new Matrix3x2(axis.X, axis.Y, -axis.Y, axis.X, particle.Position.X, particle.Position.Y);
            var paint = PaintOf(_colorOverLife?.At(age) ?? Color.White);
            list.Sprite(particle.Sprite, _worldSpace ? placement : placement * Owner.LocalToWorld, paint);
        }
    }

    private void Begin()
    {
        if (!IsPlaying)
            (IsPlaying, _elapsed, _owed, _lastPlace) = (true, -_delay, _burst, null);
    }

    private void ForFamily(Action<ParticleEmitter> action) => ForFamily(Owner, action);

    private static void ForFamily(SceneObject member, Action<ParticleEmitter> action)
    {
        for (var i = 0; i < member.Components.Count; i++)
        {
            if (member.Components[i] is ParticleEmitter emitter)
                action(emitter);
        }

        for (var i = 0; i < member.Children.Count; i++)
            ForFamily(member.Children[i], action);
    }

    private void EmitDue(float seconds)
    {
        _elapsed += seconds;
        if (_elapsed < 0f)
            return;

        var place = Owner.Position2D;
        _owed += _rate * seconds + _perUnit * Vector2.Distance(_lastPlace ?? place, place);
        _lastPlace = place;
        Emit((int)_owed);
        _owed %= 1f;
        IsPlaying = _elapsed < _duration && (_rate > 0f || _perUnit > 0f);
    }

    private void MoveParticles(float seconds)
    {
        var kept = MathF.Exp(-_drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            particle.Advance(seconds, kept);
        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private Particle NewParticle(Die die)
    {
        var space = _worldSpace ? Owner.LocalToWorld : Matrix3x2.Identity;
        var scale = MathF.Sqrt(MathF.Abs(space.GetDeterminant()));
        var birthplace = die.PointInDisc * _radius + new Vector2(die.Value - 0.5f, die.Value - 0.5f) * _box;
        var heading = Maths.Direction(_direction + _arc * (die.Value - 0.5f));
        return new Particle
        {
            Sprite = die.Pick(_sprites),
            Position = Vector2.Transform(birthplace, space),
            Velocity = Vector2.TransformNormal(heading * _speed.Draw(die), space),
            Gravity = _gravity * scale,
            Size = _size.Draw(die) * scale,
            Angle = _angle.Draw(die),
            Spin = _spin.Draw(die),
            Life = MathF.Max(_life.Draw(die), float.Epsilon),
        };
    }
}
