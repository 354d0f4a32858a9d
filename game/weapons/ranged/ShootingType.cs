namespace Velmora.Core.Weapons;

/// <summary>How often a firearm fires per attack: several times in a burst, otherwise once.</summary>
public enum ShootingType
{
    Single = 0,
    Burst = 1,
    Splash = 2,
}
