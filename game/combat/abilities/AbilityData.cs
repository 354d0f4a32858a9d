namespace Velmora.Core.Gameplay.Abilities;

/// <summary>An ability as an owned item.</summary>
public sealed class AbilityData(AbilityConfig config) : ItemData(config)
{
    public override ItemType ItemType => ItemType.Ability;
}
