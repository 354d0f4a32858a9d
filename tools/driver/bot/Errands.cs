namespace Driver.Bot;

/// <summary>The free things between runs. The clock is never moved, so timers pay only for the time that was played.</summary>
internal static class Errands
{
    /// <summary>Takes what the map's calendar, quests and achievements owe.</summary>
    public static void ClaimRewards()
    {
        Visit("DailyLogin", () => Finger.TryTap("DailyLogin/Claim"));
        Visit("Quests", () => Scene.FindAll<QuestEntry>().ForEach(TapReward));
        Visit("Achievements", () => TapWhileThere("TakeReward"));
    }

    /// <summary>
    /// Repairs the ruins and upgrades the workshop if it can pay, collects the patrol's haul, and keeps the barrels brewing.
    /// </summary>
    public static void TendBuildings()
    {
        Finger.Tap("HubTab");
        foreach (var building in Scene.FindAll<HubBuildingView>().Where(IsWorthBuilding))
        {
            Finger.ScrollAndTap(building.UpgradeButton);
            Game.Settle();
            if (!Finger.TryTap("UpgradeHubBuilding/Upgrade"))
                Finger.Tap("UpgradeHubBuilding/Close");
            Game.Settle();
        }

        if (TryEnter(HubBuildingType.Bar))
            Finger.TryTap("Bar/Claim");
        if (TryEnter(HubBuildingType.Brewery))
            TendBarrels();
    }

    /// <returns>Whether the building stands.</returns>
    public static bool TryEnter(HubBuildingType building)
    {
        Finger.Tap("HubTab");
        var door = HubScreen.Instance.GetHubBuildingView(building)!.BuildingButton;
        if (!door.Interactable)
            return false;
        Finger.ScrollAndTap(door);
        Game.Settle();
        return true;
    }

    /// <summary>Taps away the popups that show what was just received.</summary>
    public static void Collect()
    {
        Game.Settle();
        while (Sight.IsShown(PopupType.RewardsPopup) || Sight.IsShown(PopupType.BreweryRewardsPopup))
        {
            Finger.Tap("Collect");
            Game.Settle();
        }
    }

    private static void TapReward(QuestEntry quest) => Finger.TryTap(quest.GetInChildren<InteractableItemIconDisplay>()!.Button.Owner);

    private static void TendBarrels()
    {
        TapWhileThere("Brewery/Claim");
        TapWhileThere("Brewery/Brew");
    }

    private static void Visit(string popup, Action claim)
    {
        Finger.Tap($"Map/{popup}");
        Game.Settle();
        claim();
        Collect();
        Finger.Tap($"{popup}/Close");
        Game.Settle();
    }

    private static void TapWhileThere(string control)
    {
        while (Finger.TryTap(control))
            Collect();
    }

    /// <summary>Of all the later levels, only the workshop's second changes anything: it crafts the best rarities.</summary>
    private static bool IsWorthBuilding(HubBuildingView building) =>
        HubBuildingController.GetModel(building.BuildingType).Level < (building.BuildingType == HubBuildingType.Workshop ? 2 : 1);
}
