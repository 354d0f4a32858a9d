/*
 * Applies one of two authored effects to the player, if a level is on and the player exists.
 */
namespace Velmora.Debugging;

/// <summary>Puts a status effect on the player.</summary>
public sealed class EffectTestUtility : DeveloperUtility
{
    [Authored, Required] private EffectConfig _dotConfig = null!;
    [Authored, Required] private EffectConfig _modifyEffectConfig = null!;

    public void ApplyDotEffect() => Apply(_dotConfig);

    public void ApplyBuffEffect() => Apply(_modifyEffectConfig);

    /// <summary>
    /// Passes the caller's name on, so that the info line names the command pressed and not this
    /// helper.
    /// </summary>
    private static void Apply(EffectConfig effect, [System.Runtime.CompilerServices.CallerMemberName] string command = "")
    {
        if (Where.Applies(Where.IsLevelOn && EntitiesController.Player.Exists(), "a level", command))
            EntitiesController.Player.EffectProcessor.ApplyEffect(effect);
    }
}
