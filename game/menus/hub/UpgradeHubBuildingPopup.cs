/*
 * Shows one building's name and level and lists what its next level needs, with a button that
 * carries out the repair or upgrade. Init stores the building's type, which all later refreshes
 * use to ask HubBuildingController for the present state. Changes of currency or of a building's
 * data refresh the texts and the button only. The requirement rows are rebuilt by CheckUnlock,
 * which runs on Init and after a press on a countable requirement.
 */
namespace Velmora.UI.Popups;

/// <summary>Shows what a building's next level costs or waits for, and repairs or upgrades it.</summary>
public sealed class UpgradeHubBuildingPopup : PopupBase
{
    [Authored, Required] private Button _closeButton = null!;
    [Authored, Required] private Label _nameTextField = null!;
    [Authored, Required] private Label _levelTextField = null!;

    /// <summary>The caption of the upgrade button.</summary>
    [Authored, Required] private Label _upgradeText = null!;
    [Authored, Required] private SceneObject _requirementHolder = null!;
    [Authored, Required] private CountableRequirementEntry _countableRequirementEntry = null!;
    [Authored, Required] private BuildingRequirementEntry _buildingRequirementEntry = null!;

    /// <summary>
    /// The type of the model received last. While it is None, UpdateView does nothing, so currency
    /// changes that come before the first model are ignored.
    /// </summary>
    private HubBuildingType _buildingType;

    public static UpgradeHubBuildingPopup Instance { get; private set; } = null!;

    public override PopupType Type => PopupType.UpgradeHubBuildingPopup;

    [Authored, Required] public Button UpgradeButton { get; private set; } = null!;

    public void Init(HubBuildingModel model)
    {
        // Comes first because CheckUnlock takes no argument and reads the type stored here.
        OnModelChanged(model);
        CheckUnlock();
    }

    public void OnUpgradeButtonClick()
    {
        HubBuildingController.UpgradeBuilding(_buildingType);
        Close();
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        _closeButton.SetListener(Close);
        UpgradeButton.SetListener(OnUpgradeButtonClick);
        MetaCurrencyController.OnMetaCurrencyChanged += UpdateView;
        HubBuildingController.OnHubBuildingDataChanged += OnModelChanged;

        // The controller subscribed at start-up, so the payment is recorded by the time the rows are rebuilt.
        CountableRequirementEntry.OnRequirementEntryPress += (_, _) => CheckUnlock();
    }

    private void OnModelChanged(HubBuildingModel model)
    {
        _buildingType = model.BuildingType;
        UpdateView();
    }

    private void UpdateView()
    {
        if (_buildingType == HubBuildingType.None)
            return;

        // Read afresh, since a currency change brings no model with it. Level 0 gives "Ruined" and
        // "Repair", level 1 gives "Level 1" and "Upgrade".
        var level = HubBuildingController.GetModel(_buildingType).Level;
        _levelTextField.Text = level > 0 ? $"Level {level}" : "Ruined";
        _nameTextField.Text = _buildingType.ToString();
        _upgradeText.Text = level > 0 ? "Upgrade" : "Repair";
        UpdateUpgradeButton();
    }

    private void CheckUnlock()
    {
        // Cleared before the early return, so a building at its maximum level ends up with no rows
        // rather than those of the level before.
        _requirementHolder.DestroyChildren();
        UpdateUpgradeButton();
        var model = HubBuildingController.GetModel(_buildingType);
        // The tier is looked up by the present level, not the next: a building at level 2 takes
        // its requirements from the tier config for level 2.
        if (HubBuildingController.IsMaxLevelReached(_buildingType)
            || HubBuildingConfigManager.GetHubBuildingTierConfig(_buildingType, model.Level) is not { } tier)
            return;

        // Once the unlock is possible there is one row for each upgrade requirement; until then a
        // single row shows the unlock condition instead.
        if (HubBuildingController.IsBuidingUnlockPossible(_buildingType))
            ShowUpgradeRequirements(tier, model);
        else
            Scene.Instantiate(_buildingRequirementEntry, _requirementHolder).Init(tier.HubBuildingUnlockCondition);
    }

    private void ShowUpgradeRequirements(HubBuildingTierConfig tier, HubBuildingModel model)
    {
        foreach (var requirement in tier.UpgradeRequirements)
            Scene.Instantiate(_countableRequirementEntry, _requirementHolder).Init(requirement, model);
    }

    private void UpdateUpgradeButton() => UpgradeButton.Interactable = HubBuildingController.IsBuildingUpgradePossible(_buildingType);
}
