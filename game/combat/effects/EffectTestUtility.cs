namespace Velmora.Core.Gameplay.StatusEffects;

/// <summary>A debugging aid that puts an effect on the player.</summary>
public sealed class EffectTestUtility : Component
{
    [Authored, Required] private EffectConfig _dotConfig = null!;
    [Authored, Required] private EffectConfig _modifyEffectConfig = null!;

    public void ApplyDotEffect() => EntitiesController.Player.EffectProcessor.ApplyEffect(_dotConfig);

    public void ApplyBuffEffect() => EntitiesController.Player.EffectProcessor.ApplyEffect(_modifyEffectConfig);
}
