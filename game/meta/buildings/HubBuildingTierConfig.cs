namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>One level of a building, and what it takes to leave it for the next.</summary>
[Authored]
public sealed class HubBuildingTierConfig
{
    public string Name { get; private set; } = "";
    [Required] public int Lvl { get; private set; }
    [Required] public Sprite BuildingTierSprite { get; private set; } = null!;
    public HubBuildingUnlockCondition HubBuildingUnlockCondition { get; private set; } = new();
    public List<CountableItem> UpgradeRequirements { get; private set; } = [];
}

/// <summary>The level that another building must have reached first; none is asked when the type is None.</summary>
[Authored]
public sealed class HubBuildingUnlockCondition
{
    public HubBuildingType HubBuildingType { get; private set; }
    public int Level { get; private set; }
}
