namespace Velmora.Core.Infrastructure.HubBuilding;

/// <summary>Keeps the hub's buildings: takes payments towards their next level, upgrades them and opens their screens.</summary>
public static class HubBuildingController
{
    private static readonly OrderedDictionary<HubBuildingType, HubBuildingModel> _hubBuildings = [];

    /// <summary>Raised for each building at start-up, and after an upgrade.</summary>
    public static event Action<HubBuildingModel>? OnHubBuildingDataChanged;

    public static void Init()
    {
        HubBuildingView.OnBuildingClicked += OnBuildingClicked;
        HubBuildingView.OnInfoButtonClicked += OnInfoButtonClicked;
        CountableRequirementEntry.OnRequirementEntryPress += OnRequirementEntryPressed;

        _hubBuildings.Clear();
        foreach (var model in SaveDataController.GetBuildingModels())
        {
            EngineLog.Warning($"[HubBuildingController] Adding building: {model.BuildingType}");
            _hubBuildings.Add(model.BuildingType, model);
            OnHubBuildingDataChanged?.Invoke(model);
        }
    }

    public static HubBuildingModel GetModel(HubBuildingType type) => _hubBuildings[type];

    public static bool IsMaxLevelReached(HubBuildingType type) =>
        HubBuildingConfigManager.GetHubBuildingConfig(type)?.IsMaxLevelReached(GetModel(type).Level) ?? true;

    /// <summary>Whether there is a next level, its condition is met, and the balances cover all that is still unpaid.</summary>
    public static bool IsBuildingUpgradePossible(HubBuildingType type)
    {
        if (!IsMaxLevelReached(type))
            return IsBuidingUnlockPossible(type) && MetaCurrencyController.FindShortfall(GetUnpaidRequirements(type)) is null;
        EngineLog.Info($"Building {type} has reached the maximum level.");
        return false;
    }

    /// <summary>Whether the other building that the next level waits for is far enough.</summary>
    public static bool IsBuidingUnlockPossible(HubBuildingType type) =>
        GetCurrentTier(type)?.HubBuildingUnlockCondition is { } condition
        && (condition.HubBuildingType == HubBuildingType.None || GetModel(condition.HubBuildingType).Level >= condition.Level);

    /// <summary>Pays what is still unpaid and raises the building a level.</summary>
    public static void UpgradeBuilding(HubBuildingType type)
    {
        if (!_hubBuildings.TryGetValue(type, out var model) || !IsBuildingUpgradePossible(type))
            return;

        foreach (var requirement in GetUnpaidRequirements(type))
            Pay(requirement, model);
        model.Upgrade();
        OnHubBuildingDataChanged?.Invoke(model);
        Save();
    }

    public static ScreenType GetScreen(HubBuildingType type) => type switch
    {
        HubBuildingType.Bar => ScreenType.Bar,
        HubBuildingType.Workshop => ScreenType.Workshop,
        HubBuildingType.Brewery => ScreenType.Brewery,
        HubBuildingType.Shop => ScreenType.Shop,
        _ => ScreenType.None,
    };

    private static void OnBuildingClicked(HubBuildingType type) => ScreenManager.OpenScreen(GetScreen(type));

    private static void OnInfoButtonClicked(HubBuildingType type) =>
        (PopupManager.OpenPopup(PopupType.UpgradeHubBuildingPopup) as UpgradeHubBuildingPopup)?.Init(GetModel(type));

    private static void OnRequirementEntryPressed(CountableItem item, HubBuildingModel model)
    {
        if (model.IsRequirementPaid(item) || !MetaCurrencyController.IsEnoughCurrency(item))
            return;
        Pay(item, model);
        Save();
    }

    /// <summary>Marks first: the model is the save's own, so the write that takes the price also records the payment.</summary>
    private static void Pay(CountableItem requirement, HubBuildingModel model)
    {
        model.PayRequirement(requirement);
        MetaCurrencyController.SpendCurrency(requirement, out _);
    }

    private static HubBuildingTierConfig? GetCurrentTier(HubBuildingType type) =>
        HubBuildingConfigManager.GetHubBuildingTierConfig(type, GetModel(type).Level);

    private static List<CountableItem> GetUnpaidRequirements(HubBuildingType type) =>
        GetCurrentTier(type)?.UpgradeRequirements.FindAll(requirement => !GetModel(type).IsRequirementPaid(requirement)) ?? [];

    private static void Save() => SaveDataController.SaveBuildingsData([.. _hubBuildings.Values]);
}
