namespace Velmora.Debugging;

/// <summary>Puts a status effect on the player.</summary>
public sealed class EffectTestUtility : DeveloperUtility
{
    [Authored, Required] private EffectConfig _dotConfig = null!;
    [Authored, Required] private EffectConfig _modifyEffectConfig = null!;

    public void ApplyDotEffect() => EntitiesController.Player.EffectProcessor.ApplyEffect(_dotConfig);

    public void ApplyBuffEffect() => EntitiesController.Player.EffectProcessor.ApplyEffect(_modifyEffectConfig);
}
