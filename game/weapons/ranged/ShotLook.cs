namespace Velmora.Core.Weapons;

/// <summary>What tells one firearm's shots from another's, although they come from the same pool of projectiles.</summary>
public sealed class ShotLook : Component
{
    /// <summary>Played at the gun's tip with each shot.</summary>
    [Authored, Required] private ParticleEmitter _flash = null!;

    /// <summary>Moved to each hit, so its particles must stay in world space.</summary>
    [Authored, Required] private ParticleEmitter _impact = null!;

    /// <summary>How many particles a hit throws up.</summary>
    [Authored] private int _impactCount = 3;

    /// <summary>The projectile in flight.</summary>
    [Authored, Required] public Sprite Picture { get; private set; } = null!;

    public void ShowFlash() => _flash.Emit(1);

    public void ShowImpact(Vector2 position)
    {
        _impact.Owner.Position2D = position;
        _impact.Emit(_impactCount);
    }
}
