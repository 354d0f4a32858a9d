namespace Velmora.Core.Gameplay.Hazard;

/// <summary>One kind of hazard, and the damage zone that it leaves or opens.</summary>
public sealed class HazardConfig : Asset
{
    [Authored] public HazardType Type;
    [Authored] public Hazard? Prefab;

    /// <summary>Of touching the hazard itself.</summary>
    [Authored] public int Damage;
    [Authored] public SceneObject? VoidZonePrefab;
    [Authored] public VFXType VoidZoneVFXType;

    /// <summary>Seconds.</summary>
    [Authored] public float VoidZoneLifeTime;

    /// <summary>For each pulse.</summary>
    [Authored] public float VoidZoneDamage;

    /// <summary>Seconds between two pulses.</summary>
    [Authored] public float AttackIntevral;
    [Authored] public float VoidZoneVFXScale;

    /// <summary>The zone's radius in world units.</summary>
    [Authored] public float VoidZoneColliderSize;

    /// <summary>Applied to whoever the zone hits.</summary>
    [Authored] public EffectConfig? EffectConfig;
    [Authored] public bool IsMicroStan;
}
