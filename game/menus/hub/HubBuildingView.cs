/*
 * Draws one hub building from its level: the tier's picture, whether it can be entered, and
 * whether an upgrade is still on offer. On creation it ties both buttons to static events that
 * carry the building's type, draws itself once from HubBuildingController, then redraws on each
 * change that controller reports. A report may concern another building, so UpdateView drops
 * models whose type is not its own.
 */
namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>One building on the hub: its picture for the present level, the way in, and the upgrade button.</summary>
public sealed class HubBuildingView : Component
{
    [Authored, Required] private Image _buildingImage = null!;

    public static event Action<HubBuildingType>? OnBuildingClicked;
    public static event Action<HubBuildingType>? OnInfoButtonClicked;

    [Authored, Required] public HubBuildingType BuildingType { get; private set; }
    [Authored, Required] public Button BuildingButton { get; private set; } = null!;
    [Authored, Required] public Button UpgradeButton { get; private set; } = null!;

    public void UpdateView(HubBuildingModel model)
    {
        if (model.BuildingType == BuildingType)
            UpdateVisual(model.Level);
    }

    public void UpdateVisual(int level)
    {
        if (HubBuildingConfigManager.GetHubBuildingConfig(BuildingType) is not { } config)
        {
            EngineLog.Warning($"Config for building type {BuildingType} not found.");
            return;
        }

        // A level without a tier leaves the previous picture in place, and both buttons are still
        // set below.
        if (config.GetTierConfig(level) is { } tier)
            _buildingImage.Sprite = tier.BuildingTierSprite;
        else
            EngineLog.Warning($"No sprite found for building type {BuildingType} at level {level}.");

        // At level 0 the way in is shut, while the upgrade button stays visible until the config
        // reports the maximum level.
        BuildingButton.Interactable = level > 0;
        UpgradeButton.SetActive(!config.IsMaxLevelReached(level));
    }

    protected override void OnCreated()
    {
        BuildingButton.SetListener(() => OnBuildingClicked?.Invoke(BuildingType));
        UpgradeButton.SetListener(() => OnInfoButtonClicked?.Invoke(BuildingType));
        UpdateView(HubBuildingController.GetModel(BuildingType));
        HubBuildingController.OnHubBuildingDataChanged += UpdateView;
    }
}
