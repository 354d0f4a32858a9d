/*
 * Keys the clip references that an entity configuration lists and Entity puts in its audio holder.
 */
namespace Velmora.Audio;

/// <summary>The sounds an entity can make.</summary>
public enum EntitySFXType
{
    Null = 0,
    Death = 1,
    OnSpawn = 2,
    Shoot = 10,
    LaserShoot = 11,
    OnEnemyHit = 20,
    SpawnMinion = 30,
    DigUp = 31,
    DigDown = 32,
    Charge = 33,
    Voice = 40,
    Voicelaughter = 41,
    Blink = 60,
}
