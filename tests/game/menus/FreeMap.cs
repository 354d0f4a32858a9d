namespace Velmora.Tests.Menus;

/// <summary>What a player in the tutorial can do on the map that a death in the campground leaves free.</summary>
internal static class FreeMap
{
    public enum Deed
    {
        Gift,
        GiftVideo,
        DroneOffer,
        GemPack,
    }

    /// <summary>Every deed, in the order in which a player with nothing can pay for each.</summary>
    public static readonly Deed[] All = Enum.GetValues<Deed>();

    /// <summary>Goes to the shop from the map, does the deeds in this order, and goes back to the map.</summary>
    /// <returns>The gems and drones that they added up to.</returns>
    public static (int Gems, int Drones) Shop(params Deed[] deeds)
    {
        // The day's draw has the drones on the third card.
        if (SaveDataController.Data.DailyOffer.OffersId?.Contains("drone") != true)
            SaveDataController.Data.DailyOffer.OffersId = ["wood", "dust", "drone", "axe", "shotgun"];
        SaveDataController.Data.DailyOffer.ExpirationTimestamp = long.MaxValue;
        SaveDataController.Data.DailyOffer.Day = null;

        var (gems, drones) = (Wallet.Gems, Wallet.Drones);
        Finger.Tap("ShopTab");
        Game.Settle();
        foreach (var deed in deeds)
        {
            switch (deed)
            {
                case Deed.Gift:
                case Deed.GiftVideo:
                    Finger.Tap("FreeOffer/Buy");
                    if (deed == Deed.GiftVideo)
                        Game.WatchAd();
                    Collect();
                    break;
                case Deed.DroneOffer:
                    Finger.Tap("Offer3/Buy");
                    Collect();
                    break;
                default:
                    ScrollBy(1400f);
                    Finger.Tap("GemPacks/Buy");
                    Finger.DoubleTap("Confirm");
                    Game.Settle();
                    ScrollBy(-1400f);
                    break;
            }
        }

        Finger.Tap("MapTab");
        Game.Settle();
        return (Wallet.Gems - gems, Wallet.Drones - drones);
    }

    private static void ScrollBy(float pixels)
    {
        var from = 300f + Math.Max(0f, -pixels);
        Finger.Drag(new Vector2(20, from), new Vector2(20, from + pixels), seconds: 1.5f);
        Sim.Seconds(2f);
    }

    /// <summary>Closes the rewards that a deed shows; one that the player could not pay for shows none.</summary>
    private static void Collect()
    {
        Game.Settle();
        if (Finger.TryTap("Collect"))
            Sim.Seconds(3f);
    }
}
