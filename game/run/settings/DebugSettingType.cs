namespace Velmora.Settings.Debug;

/// <summary>Developer switches (200 and up) and whole numbers (300 and up).</summary>
public enum DebugSettingType
{
    AccessoryPoolIsDebug = 200,
    WeaponPoolIsDebug = 201,
    StatPoolIsDebug = 202,
    IgnoreWaveEnemiesSpawn = 203,
    ApparelPoolIsDebug = 204,

    /// <summary>Every level has <see cref="WaveCount"/> waves of <see cref="WaveTime"/> seconds.</summary>
    IsWaveTimingsDebug = 205,
    ShowDamageMeter = 206,

    /// <summary>The damage meter leaves out overkill.</summary>
    DamageMeterComputeOnlyRealDamage = 207,
    SkipTutorial = 208,
    PlayerGodMode = 228,

    /// <summary>No screen opens after loading.</summary>
    DebugPostLoadingScreen = 229,
    WaveTime = 300,
    WaveCount = 301,
}
