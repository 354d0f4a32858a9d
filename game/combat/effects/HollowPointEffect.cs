namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A hollow-point bullet in an entity, which counts as a nail does but must also pass its chance.</summary>
public sealed class HollowPointEffect(HollowpointAmmoEffectConfig config) : CountingEffect(config)
{
    private readonly float _chanceToActivate = config.ChanceofProc;

    protected override bool PassesChance() => _chanceToActivate >= Dice.Range(0, 100);
}
