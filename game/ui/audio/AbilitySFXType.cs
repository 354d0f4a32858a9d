namespace Velmora.Audio;

/// <summary>The sounds of the abilities.</summary>
public enum AbilitySFXType
{
    Null = 0,
    TeslaCoil = 1,
    ArtilleryUse = 2,
    ArtilleryFalling = 3,
    ArtilleryExplosion = 4,
    HotSauseUse = 5,
    Fire = 6,
    CombatHeal = 7,
}
