/*
 * Shows which building must reach which level, with that building's picture.
 */
namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>Names the other building that an upgrade waits for.</summary>
public sealed class BuildingRequirementEntry : Component
{
    [Authored, Required] private Label _text = null!;
    [Authored, Required] private Image _image = null!;

    public void Init(HubBuildingUnlockCondition condition)
    {
        var building = HubBuildingController.GetModel(condition.HubBuildingType);
        _text.Text = $"Upgrade {building.BuildingType} to level {condition.Level}";
        // The picture is of the building at its present level, not the required one, and is empty
        // when that level has no tier config.
        _image.Sprite = HubBuildingConfigManager.GetHubBuildingTierConfig(building.BuildingType, building.Level)?.BuildingTierSprite;
    }
}
