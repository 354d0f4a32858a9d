/*
 * Names the pooled effects that VfxController lends out; its template lookup switches on these
 * values, and ElectroBall and None have no case there, so they use the default template.
 */
namespace Velmora.Effects;

/// <summary>The kinds of pooled visual effect.</summary>
public enum VFXType
{
    BloodRound = 0,
    BloodDirected = 1,
    BulletHit = 2,
    GunBurst = 3,
    Dust = 4,
    Explosion = 5,
    Fire = 6,
    ElectroBall = 7,
    PlasmaField = 8,
    LaserShooting = 9,
    PlasmaHit = 10,
    Bloodmechanical = 11,
    PlasmaMuzzelFlash = 12,
    None = 13,
    AirStrike = 14,
    SpawnMarker = 15,
    TeslaCoil = 16,
    PlasmaShot = 17,
    Electricity = 18,
    Hazard = 19,
    Van = 20,
    RedExplosion = 25,
}
