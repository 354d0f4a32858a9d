/*
 * Turns an authored percentage into whole health points as the step starts.
 */
namespace Velmora.Core.Tutorial.Config;

/// <summary>Sets the player's health.</summary>
public sealed class SetPlayerHealthPercentageStepConfig : InstantStep
{
    /// <summary>Percent of the maximum.</summary>
    [Authored] private float _health;

    protected override void Act()
    {
        var health = EntitiesController.Player.HealthProcessor;
        // Halves round to even: 25 percent of 50 is 12.5, which becomes 12.
        health.SetCurrentHealth((int)MathF.Round(_health / 100f * health.MaxHealth));
    }
}
