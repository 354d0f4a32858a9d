namespace Velmora.Core.Weapons;

/// <summary>A beam that stays where it was fired and, until it has faded, hurts every enemy that touches it.</summary>
public sealed class BeamProjectile : LaunchedDamageSource
{
    private const float FadeInTime = 0.15f;
    private const float FadeOutTime = 0.25f;
    private const float LingerTime = 0.2f;

    /// <summary>The line on the same object, unless another is named. It is faded to white, so its sprite gives the colour.</summary>
    [Authored] private LineRibbon _lineRenderer = null!;

    [Authored, Required] private EdgeCollider _edgeCollider = null!;

    /// <summary>The drawn width in world units.</summary>
    [Authored] private float _laserWidth = 0.1f;

    public void Init(int damage, int vampirism, bool isCritical)
    {
        Load(damage, vampirism, isCritical);
        Run(Expire());
    }

    public void SetPositions(Vector2 start, Vector2 end)
    {
        _lineRenderer.PointCount = 2;
        _lineRenderer.SetPoint(0, start);
        _lineRenderer.SetPoint(1, end);
        EngineLog.Info($"Start position: {start}");
        EngineLog.Info($"End position: {end}");
        _edgeCollider.SetPoints([Owner.ToLocal(start), Owner.ToLocal(end)]);
    }

    protected override void OnCreated()
    {
        _lineRenderer ??= Get<LineRibbon>() ?? Owner.Add<LineRibbon>();
        _lineRenderer.StartWidth = _lineRenderer.EndWidth = _laserWidth;
        _lineRenderer.StartColor = _lineRenderer.EndColor = Color.Clear;
        _lineRenderer.TweenColors(Color.White, Color.White, FadeInTime);
    }

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(WeaponGlobalConst.WEAPON_LASER_LIFETIME);
        _lineRenderer.TweenColors(Color.Clear, Color.Clear, FadeOutTime);
        yield return Wait.Seconds(LingerTime);
        Owner.Destroy();
    }
}
