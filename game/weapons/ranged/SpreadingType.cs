namespace Velmora.Core.Weapons;

/// <summary>How a firearm's shot spreads: a shotgun fires a fan, anything else one projectile.</summary>
public enum SpreadingType
{
    None = 0,
    Default = 1,
    Shotgun = 2,
}
