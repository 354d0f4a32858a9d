namespace Velmora.Core.Weapons;

/// <summary>A trap that explodes.</summary>
public sealed class MineProjectile : TrapProjectile
{
    /// <summary>Shows that the mine is armed. Its object is authored inactive.</summary>
    [Authored] private ParticleEmitter? _particleSystem;

    protected override void OnPlanted()
    {
        base.OnPlanted();
        _particleSystem?.SetActive(true);
    }

    protected override void ActivateTrap() => Run(Explode());

    private IEnumerator<Wait> Explode()
    {
        StartBlast();
        VfxController.Instance.CreateEffect(VFXType.Explosion, Owner.Position2D);
        yield return Wait.Seconds(BlastTime);
        Remove();
    }
}
