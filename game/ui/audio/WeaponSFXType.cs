namespace Velmora.Audio;

/// <summary>The sounds that a weapon can make.</summary>
public enum WeaponSFXType
{
    Null = 0,
    Shoot = 10,
    MeleeAttack = 11,
    Explosion = 12,
    TrapActivate = 20,
    TrapTrigger = 21,
    ThrowSound = 31,
}
