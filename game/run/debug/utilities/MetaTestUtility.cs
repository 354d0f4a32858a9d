/*
 * Passes one authored stat and its amount to the saved meta stats at each call.
 */
namespace Velmora.Debugging;

/// <summary>Raises one of the permanent stats.</summary>
public sealed class MetaTestUtility : DeveloperUtility
{
    [Authored] private StatType _statType = StatType.MaxHealth;
    [Authored] private float _value;

    public void AddMetaStat() => SaveDataController.ModifyMetaStatData(new Stat(_statType, _value));
}
