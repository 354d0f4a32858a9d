/*
 * Moves the entity's owner in a single step, so both sounds play after it has arrived.
 */
namespace Velmora.Core.Gameplay.Entities.FSM;

/// <summary>Teleports anywhere in the arena, laughing.</summary>
public sealed class BlinkAction : InstantAction
{
    protected override void Apply()
    {
        Entity.Owner.Position = CoordUtil.GetRandomPosition().WithZ();
        Play(EntitySFXType.Blink);
        Play(EntitySFXType.Voicelaughter);
    }
}
