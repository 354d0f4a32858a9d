namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A chance to kill outright, leaving a damage zone.</summary>
public sealed class SacrificialDaggerConfig : EffectConfig
{
    /// <summary>Percent.</summary>
    [Authored] private float _chanceOfProc;

    /// <summary>The zone, with its own damage and lifetime.</summary>
    [Authored, Required] private SceneObject _prefab = null!;

    public override EffectType EffectType => EffectType.Sacrificial;
    public float ChanceofProc => _chanceOfProc;
    public SceneObject Prefab => _prefab;
}
