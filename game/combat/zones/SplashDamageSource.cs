namespace Velmora.Core.Gameplay.Combat;

/// <summary>A burst that hits everything inside its collider once for each activation.</summary>
public sealed class SplashDamageSource : PlainDamageSource
{
    /// <summary>How long the collider is live after an activation.</summary>
    public const float LiveSeconds = 0.1f;

    [Authored, Required] private Collider _splashCollider = null!;

    [Authored] public int Damage { get; set; }

    public void Init(int damage) => Damage = damage;

    public void Activate(bool shouldDestroy = false) => Run(Burst(shouldDestroy));

    public override int GetDamage(out bool isCritical)
    {
        isCritical = false;
        return Damage;
    }

    protected override void OnCreated() => _splashCollider.Enabled = false;

    // An owner that goes back to its pool in mid-burst must not come out again with the collider live.
    protected override void OnDisabled() => _splashCollider.Enabled = false;

    private IEnumerator<Wait> Burst(bool shouldDestroy)
    {
        _splashCollider.Enabled = true;
        yield return Wait.Seconds(LiveSeconds);
        _splashCollider.Enabled = false;
        if (shouldDestroy)
            Owner.Destroy();
    }
}
