namespace Velmora.Core.Weapons;

/// <summary>Lays a path from the player to a throwing weapon's target, when it is asked to.</summary>
public sealed class WeaponArcBuilder : Component
{
    private const float Rise = 1f;

    [Authored, Required] private BezierPath _path = null!;
    [Authored, Required] private ThrowableWeapon _throwableWeapon = null!;

    public void CreatePath() => _path.SetArc(EntitiesController.Player.Owner.Position2D, _throwableWeapon.AttackTarget.Position2D, Rise);
}
