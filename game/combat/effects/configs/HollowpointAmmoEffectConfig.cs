namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A bullet that stays in its target, and brings on the other effect only by chance.</summary>
public sealed class HollowpointAmmoEffectConfig : CountingEffectConfig
{
    /// <summary>Percent.</summary>
    [Authored] private float _chanceOfProc;

    public override EffectType EffectType => EffectType.HollowPoint;
    public float ChanceofProc => _chanceOfProc;
}
