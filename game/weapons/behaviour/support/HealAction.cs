/*
 * Passes the authored amount on to the entity's health processor, which does the healing.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Gives the entity health back.</summary>
public sealed class HealAction : InstantAction
{
    [Authored] private int _healAmount;

    protected override void Apply() => Entity.HealthProcessor.HealHealth(_healAmount);
}
