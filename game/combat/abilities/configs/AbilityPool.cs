/*
 * Holds a list of ability configs that the factory searches by ID, draws from and extends.
 */
namespace Velmora.Core.Gameplay.Abilities;

/// <summary>An ordered catalogue of abilities.</summary>
public sealed class AbilityPool : Asset
{
    [Authored] public List<AbilityConfig> Abilities = [];

    /// <summary>
    /// Does not look for an existing entry, so a config added twice can be drawn from two places.
    /// </summary>
    public void AddPoolItem(AbilityConfig config) => Abilities.Add(config);

    public List<AbilityConfig> GetPoolAbilities() => Abilities;

    public AbilityConfig? GetAbilityConfig(string id) =>
        Abilities.FindOrReport(config => config.ID == id, $"[AbilityPool] Ability with ID: {id} could not be found in the pool");

    public AbilityConfig? GetRandomAbility() => Abilities.PickOrReport("AbilityPool] Pool contains no Ability!");
}
