/*
 * Lays the beam flat in its object's own space, from the origin along the x axis, then moves and
 * turns the whole object, so that line and collider stay together. Init stores what a hit deals
 * and starts the lifetime, SetLaserProperties places the beam, and StartRotating sweeps it on from
 * there. The collider is switched off by the first hit, while the line stays until the object is
 * destroyed.
 */
namespace Velmora.Core.Gameplay.Combat;

/// <summary>An enemy's laser beam. It hits at most once, can sweep round its start, and removes itself after its lifetime.</summary>
public sealed class LaserLineRenderer : PlainDamageSource
{
    /// <summary>Taken from the same object, or added to it, when it is left out.</summary>
    [Authored] private LineRibbon _lineRenderer = null!;

    /// <summary>Of the beam and its collider, in world units.</summary>
    [Authored] private float _laserWidth = 0.1f;
    [Authored] private BoxCollider? _boxCollider2D;

    private int _damage;
    private int _vampirism;
    private bool _isCritical;

    public void Init(int damage, float lifetime, int vampirism, bool isCrit)
    {
        _damage = damage;
        _vampirism = vampirism;
        _isCritical = isCrit;
        Run(Expire(lifetime));
    }

    public void SetLaserProperties(Vector2 startPosition, Vector2 endPosition)
    {
        if (_boxCollider2D is null)
        {
            EngineLog.Error($"[LaserLineRenderer] The box collider of {Owner.Name} is missing");
            return;
        }
        // From (1, 2) to (4, 6) the beam is (3, 4) and its length 5: the box is 5 long and centred
        // at 2.5, the line ends at (5, 0), and the object turns to about 53 degrees.
        var beam = endPosition - startPosition;
        var length = beam.Length();
        _boxCollider2D.Size = new Vector2(length, _laserWidth);
        _boxCollider2D.Offset = new Vector2(length / 2f, 0f);
        _lineRenderer.PointCount = 2;
        _lineRenderer.SetPoint(0, Vector2.Zero);
        _lineRenderer.SetPoint(1, new Vector2(length, 0f));
        Owner.Position = startPosition.WithZ();
        Owner.Rotation = beam.Angle();
    }

    /// <summary>Turns the beam by <paramref name="rotationDelta"/> degrees in <paramref name="rotationTime"/> seconds.</summary>
    public void StartRotating(float rotationDelta, float rotationTime) => Run(Rotate(rotationDelta, rotationTime));

    public override int GetDamage(out bool isCritical)
    {
        isCritical = _isCritical;
        return _damage;
    }

    public override void OnDamageDealt(Entity damageReceivingEntity) => _boxCollider2D?.Enabled = false;

    public override int GetVampirism() => _vampirism;

    public override bool CanActivateVampirism() => true;

    public override void SetDamageMeterDataProvider(IDamageMeterDataProvider? provider) => throw NotMetered();

    public override IDamageMeterDataProvider? GetDamageMeterDataProvider() => throw NotMetered();

    protected override void OnCreated()
    {
        _lineRenderer ??= Get<LineRibbon>() ?? Owner.Add<LineRibbon>();
        // The points are local, so in world space the line would not follow the object as it
        // turns.
        _lineRenderer.WorldSpace = false;
        _lineRenderer.StartWidth = _lineRenderer.EndWidth = _laserWidth;
    }

    private static NotSupportedException NotMetered() => new("The damage meter does not count an enemy's laser.");

    private IEnumerator<Wait> Expire(float lifetime)
    {
        yield return Wait.Seconds(lifetime);
        Owner.Destroy();
    }

    private IEnumerator<Wait> Rotate(float degrees, float seconds)
    {
        var start = Owner.Rotation;
        // Each angle is worked out from the start: a turn of 90 degrees in 2 seconds stands at
        // 22.5 after half a second. With zero seconds the loop is skipped and the beam jumps to
        // its end.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
        {
            Owner.Rotation = start + elapsed / seconds * degrees;
            yield return Wait.NextFrame;
        }
        Owner.Rotation = start + degrees;
    }
}
