/*
 * Opens the hub, bar, brewery and shop from prepared saves and pictures them along with the popups
 * their buttons open. Each shot starts the game anew, and taps are followed by a settling wait or
 * a skip of time before the next picture.
 */
namespace Playtest;

/// <summary>The hub and the places it leads to.</summary>
internal static class HubShots
{
    [Shot]
    private static void HubInRuins(Action<string> shoot)
    {
        Game.Start(adjust: save => save.Buildings = []);
        Game.Open(ScreenType.Hub);
        shoot("HubInRuins");
        Finger.Tap("Brewery/Upgrade");
        Game.Settle();
        shoot("RepairBuilding");
    }

    [Shot]
    private static void Hub(Action<string> shoot)
    {
        // Rebuilds every building the save already has, with the Brewery at 2 and the others at 3.
        Game.Start(Progress.LateGame, save => save.Buildings = save.Buildings.ConvertAll(
            building => new HubBuildingModel(building.BuildingType, building.BuildingType == HubBuildingType.Brewery ? 2 : 3)));
        Game.Open(ScreenType.Hub);
        shoot("Hub");
        Finger.Tap("Brewery/Upgrade");
        Game.Settle();
        shoot("UpgradeBuilding");
    }

    [Shot]
    private static void Bar()
    {
        Game.Start();
        Game.Open(ScreenType.Bar);
        Game.SkipTime(TimeSpan.FromHours(7));
    }

    [Shot]
    private static void Brewery(Action<string> shoot)
    {
        Game.Start(Progress.MidGame);
        Game.Open(ScreenType.Brewery);
        // Twelve hours pass between the two brews, so the picture shows the Vat's long under way
        // and the Cask's just begun. The Vat is then claimed for the rewards.
        Finger.Tap("Vat/Brew");
        Game.SkipTime(TimeSpan.FromHours(12));
        Finger.Tap("Cask/Brew");
        Game.Settle();
        shoot("Brewery");
        Finger.Tap("Vat/Claim");
        Game.Settle();
        shoot("BreweryRewards");
    }

    [Shot]
    private static void Shop(Action<string> shoot)
    {
        Game.Start(Progress.MidGame);
        Game.Open(ScreenType.Shop);
        shoot("Shop");
        Finger.Drag(new Vector2(540, 300), new Vector2(540, 1700));
        Sim.Seconds(2f);
        shoot("ShopPacks");
        Finger.Tap("GemPacks/Buy");
        Game.Settle();
        shoot("PurchaseSheet");
    }
}
