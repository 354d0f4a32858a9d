/*
 * Records a building's level and the payments made towards the next, which HubBuildingController
 * changes and then saves.
 */
namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>The saved state of one building.</summary>
public sealed class HubBuildingModel(HubBuildingType type, int level)
{
    public HubBuildingType BuildingType { get; private set; } = type;
    public int Level { get; private set; } = level;

    /// <summary>What has been paid towards the next level.</summary>
    public List<CountableItem> PaidRequirements { get => field ??= []; private set; }

    public bool IsRequirementPaid(CountableItem item) => PaidRequirements.Contains(item);

    public void PayRequirement(CountableItem item)
    {
        if (!IsRequirementPaid(item))
            PaidRequirements.Add(item);
    }

    public void Upgrade()
    {
        Level++;
        // Payments are matched by kind and amount, so a leftover Soft 100 would settle an equal
        // requirement of the new level.
        PaidRequirements.Clear();
    }
}
