/*
 * Adds a sprite to the base barrier, shown on activation, tinted after each hit and hidden when
 * lowered, which breaking also does.
 */
namespace Velmora.Core.Gameplay.Combat;

/// <summary>A barrier that can be seen, and reddens as it wears down.</summary>
public class AnimatedProtectionBarrier : ProtectionBarrier
{
    [Authored, Required] private WorldSprite _renderer = null!;

    public override void ActivateBarrier(int maxShieldHealth)
    {
        base.ActivateBarrier(maxShieldHealth);
        _renderer.Enabled = true;
        _renderer.Color = Color.White;
    }

    public override void TakeDamage(IDamageSource damageSource)
    {
        base.TakeDamage(damageSource);
        // Runs after the base has taken the damage: 25 of 100 points left gives a colour a quarter
        // of the way from red to white.
        _renderer.Color = Color.Lerp(Color.Red, Color.White, Maths.ShareBetween(0f, MaxShieldHealth, CurrentShieldHealth));
    }

    public override void Lower()
    {
        _renderer.Enabled = false;
        base.Lower();
    }
}
