/*
 * Plays the shop through its controls: the daily gift and offers, weapon chests, and gem packs
 * bought on the store's confirmation sheet. Simple scenarios set up a save, scroll, tap and
 * compare the wallet and the items. Those about kills run several sandboxes on one TempFolder and
 * put directories where the save or the store's record would write its temporary file, so that one
 * or both cannot be written. Such an obstacle lasts until the test deletes it, so the order of
 * creating and deleting decides which launch can save what.
 */
using static Velmora.Core.Countable.CountableItemType;

namespace Velmora.Tests.Menus;

public class ShopTests
{
    [Fact]
    public void TheGiftIsFreeOnceThenCostsAdsAndRenewsAtLocalMidnight()
    {
        // At 13 hours ahead, ten at night is nine in the morning UTC. Two hours later the day has
        // turned here but not in UTC, so a renewal by UTC would fail the test.
        using var folder = new TempFolder { UtcOffset = TimeSpan.FromHours(13) };
        List<string> offers = [];
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Game.Open(ScreenType.Shop);
            TakeGift();
            offers.AddRange(DailyOfferController.DailyOfferData.OffersId!);
            Assert.Equal(10, Wallet.Gems);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Shop);
            Assert.Equal(offers, DailyOfferController.DailyOfferData.OffersId);
            // Three gifts for ads at 10 gems each bring the 10 from the first launch to 40. After
            // the third the button has to be gone.
            for (var ad = 0; ad < 3; ad++)
                TakeGift(isForAd: true);
            Assert.Equal(40, Wallet.Gems);
            Assert.Empty(Sight.Controls("FreeOffer/Buy"));

            // It is ten at night here, and the day turns while the shop is closed.
            Game.Open(ScreenType.Map);
            Game.SkipTime(TimeSpan.FromHours(2));
            Game.Open(ScreenType.Shop);
            Assert.True(Sight.Shows("23:59:"));
            // Taken without an ad, so the new day must have made the gift free again.
            TakeGift();
            Assert.Equal(50, Wallet.Gems);
        });
    }

    [Fact]
    public void TheFreeGiftCanBeTakenHoweverManyAdsWereWatched() => Sandbox.Run(() =>
    {
        // The latest possible expiry keeps the offers set here from being drawn anew. Despite its
        // name, IsFreeClaimed is true here while the gift is still free: it is taken below without
        // an ad.
        Game.Start(adjust: save => save.DailyOffer = new DailyOfferData
        {
            ExpirationTimestamp = long.MaxValue,
            OffersId = ["wood", "dust", "drone", "axe"],
            IsFreeClaimed = true,
            CurrentAdViews = 99,
        });
        Game.Open(ScreenType.Shop);

        TakeGift();

        Assert.Equal(10, Wallet.Gems);
    });

    [Fact]
    public void ACardWhoseSavedOfferIsGoneDrawsTheKindOfItsPlace() => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => save.DailyOffer =
            new DailyOfferData { ExpirationTimestamp = long.MaxValue, OffersId = ["wood", "dust", "drone", "gone", "shotgun"] });
        // The messages have to be announced before the shop opens, because opening it looks up the
        // saved offers.
        Sim.ExpectError("[DailyOfferPool] DailyOfferConfig with ID: gone could not be found in the pool.");
        Sim.ExpectError("[SetupDailyOffers] Offer with ID: gone not found in pool. Generating a new one.");
        Game.Open(ScreenType.Shop);

        var pool = Content.Load<DailyOfferPool>("DataAssets/Pools/DailyOfferPool");
        var offers = DailyOfferController.DailyOfferData.OffersId!;
        Assert.Equal(["wood", "dust", "drone"], offers.Take(3));
        // The lost ID stood fourth, so its replacement has to be an item. The places before it
        // keep their offers.
        Assert.Equal(DailyOfferType.Item, pool.GetDailyOfferByID(offers[3])!.DailyOfferType);
    });

    [Fact]
    public void AChestOrAnOfferGivesOnlyWhatWasPaidFor() => Sandbox.Run(() =>
    {
        Game.Start(adjust: save =>
        {
            save.Currencies[Soft] = 449;
            save.DailyOffer =
                new DailyOfferData { ExpirationTimestamp = long.MaxValue, OffersId = ["wood", "dust", "drone", "axe", "shotgun"] };
        });
        var items = MetaLoadoutController.GetAllItems().Count;
        Game.Open(ScreenType.Shop);

        // Tapped first, with all 449 coins still there, and it must give no dust and take nothing.
        // Offer1 then costs 250, which leaves 199.
        Finger.Tap("Offer2/Buy");
        Finger.Tap("Offer1/Buy");
        Collect();
        Assert.Equal((199, 15, 0), (Wallet.Coins, Wallet.Of(Wood), Wallet.Of(ArcaneDust)));

        ScrollBy(600f);
        Finger.Tap("WeaponChest/Buy");
        Collect();
        // The first chest took 100 of the 199 coins. The second is one coin short, so the balance
        // stays at 99 and only one item is added.
        Finger.Tap("WeaponChest/Buy");
        Assert.Equal((99, items + 1), (Wallet.Coins, MetaLoadoutController.GetAllItems().Count));
    });

    [Fact]
    public void AChestWithNothingToDrawChargesNothing() => Sandbox.Run(() =>
    {
        // 100 coins are exactly the price of the chest, so only the empty list of unlocked weapons
        // can stop the sale.
        Game.Start(adjust: save => (save.Currencies[Soft], save.UnlockedWeapons) = (100, []));
        Game.Open(ScreenType.Shop);
        ScrollBy(600f);

        Finger.Tap("WeaponChest/Buy");
        Assert.Equal(100, Wallet.Coins);
    });

    [Fact]
    public void AChestWhoseAdEndsWhileRewardsAreShownStillGivesAndCounts() => Sandbox.Run(() =>
    {
        Game.Start();
        // The quest exists before the chest is opened, so that its condition is there to count the
        // opening.
        var chests = new Quest("chests", 0, [new ShopChestConditionReference().CreateCondition()], []);
        var items = MetaLoadoutController.GetAllItems().Count;
        Game.Open(ScreenType.Shop);
        ScrollBy(600f);

        Finger.Tap("WeaponChest/Watch");
        ((RewardsPopup)PopupManager.OpenPopup(PopupType.RewardsPopup)!).Init(new CountableItem(Soft, 1));
        // The rewards popup is already in use when the ad ends, so the chest cannot open it and an
        // error is logged. The item and the quest's progress must not depend on that popup.
        Sim.ExpectError("Couldn't find popup of type: RewardsPopup");
        Game.WatchAd();

        Assert.Equal((items + 1, true), (MetaLoadoutController.GetAllItems().Count, chests.IsCompleted));
    });

    [Fact]
    public void APackIsPaidOutOnlyWhenItsSheetIsConfirmed() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Shop);
        ScrollBy(1400f);

        Sim.ExpectError("Purchase Failed");
        Finger.Tap("GemPacks/Buy");
        Finger.Tap("Cancel");
        Finger.Tap("GemPacks/Buy");
        Assert.Equal(0, Wallet.Gems);
        // The double tap must not buy twice: one pack is 100 gems.
        Finger.DoubleTap("Confirm");
        Game.Settle();
        Assert.Equal(100, Wallet.Gems);
    });

    /// <summary>Folders in the way of the temporary files through which the save and the store's record are written.</summary>
    private static (string Save, string Store) Obstacles(TempFolder folder) =>
        (folder.PathOf("SaveData.json.tmp"), folder.PathOf(Path.Combine("Services", "store.json.tmp")));

    /// <summary>
    /// Starts a new game and stops at the unconfirmed sheet, so a test can put its obstacles in
    /// place between the launch and the confirm.
    /// </summary>
    private static void OpenGemPackSheet()
    {
        Game.Start();
        Game.Open(ScreenType.Shop);
        ScrollBy(1400f);
        Finger.Tap("GemPacks/Buy");
    }

    /// <summary>
    /// The sheet is confirmed while the save cannot be written, and the game is killed; at the next launch the store reports
    /// the purchase again, and pays it, while its own record cannot be written, and the game is killed again; at the third the
    /// store reports it once more. The pack is paid once.
    /// </summary>
    [Fact]
    public void APackIsPaidOnceThoughAKillComesBeforeTheSaveOrBeforeTheStoresRecord()
    {
        using var folder = new TempFolder();
        var (saveObstacle, storeObstacle) = Obstacles(folder);
        Sandbox.Run(folder, () =>
        {
            OpenGemPackSheet();
            // Created only now, so the launch itself could still write its save. What fails is the
            // write that would hold the purchase.
            Directory.CreateDirectory(saveObstacle);
            Sim.ExpectError("Could not write the save file");
            Finger.DoubleTap("Confirm");
            Game.Settle();
            // These gems exist in memory only. The next launch therefore begins at 0.
            Assert.Equal(100, Wallet.Gems);
        });

        Directory.Delete(saveObstacle);
        Directory.CreateDirectory(storeObstacle);
        for (var launch = 2; launch <= 3; launch++)
        {
            Sandbox.Run(folder, () =>
            {
                Game.Resume();
                // The second launch starts from a save without the pack and is paid by the store's
                // report. The third starts at 100 and is told of the purchase again, which must
                // add nothing.
                Assert.Equal(launch == 2 ? 0 : 100, Wallet.Gems);
                Game.Open(ScreenType.Shop);
                Assert.Equal((100, true), (Wallet.Gems, Sim.Logged("Successfully purchased")));
            });
            // Lifted after the second launch, so that one ends with the store's record unwritten
            // and the third can write it.
            if (Directory.Exists(storeObstacle))
                Directory.Delete(storeObstacle);
        }
    }

    /// <summary>
    /// The store cannot record the purchase, nor the game its save, and the game is killed at once: the sheet must not have
    /// closed as if the purchase were made. It stays, saying so, and a confirm once the store can record it holds across a kill.
    /// </summary>
    [Fact]
    public void APurchaseTheStoreCannotRecordIsNotMadeAndTheSheetSaysSo()
    {
        using var folder = new TempFolder();
        var (saveObstacle, storeObstacle) = Obstacles(folder);
        Sandbox.Run(folder, () =>
        {
            OpenGemPackSheet();
            Directory.CreateDirectory(storeObstacle);
            Directory.CreateDirectory(saveObstacle);
            Sim.TolerateError("Could not write the save file");
            Finger.DoubleTap("Confirm");
            Game.Settle();
            Assert.Equal(0, Wallet.Gems);
            Assert.True(Sight.Shows("could not record the purchase"));
            // The sheet still offers its confirm button, so the player can try again.
            Assert.Single(Sight.Controls("Confirm"));
        });
        Sandbox.Run(folder, () =>
        {
            // The obstacle to the save still stands from the launch before, and stays until just
            // before the last one.
            Sim.TolerateError("Could not write the save file");
            Game.Resume();
            Game.Open(ScreenType.Shop);
            Assert.Equal((0, false), (Wallet.Gems, Sim.Logged("Successfully purchased")));
        });

        Directory.Delete(storeObstacle);
        Sandbox.Run(folder, () =>
        {
            Sim.TolerateError("Could not write the save file");
            Game.Resume();
            Game.Open(ScreenType.Shop);
            ScrollBy(1400f);
            Finger.Tap("GemPacks/Buy");
            // The store is blocked for the first confirm and free for the second, on the same
            // sheet. The launch then ends at once, without settling, as by a kill right after the
            // confirm.
            Directory.CreateDirectory(storeObstacle);
            Finger.Tap("Confirm");
            Directory.Delete(storeObstacle);
            Finger.Tap("Confirm");
        });
        Directory.Delete(saveObstacle);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Shop);
            // No launch before this one could write the save after the purchase, so the 100 gems
            // can only come from the store's record.
            Assert.Equal(100, Wallet.Gems);
        });
    }

    /// <summary>
    /// Two packs confirmed, and the game killed before the save holds them: the case that the store's record exists for. Then the
    /// record is damaged, or cannot be read for a launch. What it still holds is paid once, the damaged file is kept aside, and a
    /// record that could not be read is not written over by the next purchase.
    /// </summary>
    [Theory]
    [InlineData("second entry cut", 100)]
    [InlineData("last byte damaged", 200)]
    [InlineData("first byte damaged", 0)]
    [InlineData("unreadable for a launch", 200)]
    public void ADamagedStoreRecordKeepsThePurchasesItStillHolds(string damage, int kept)
    {
        using var folder = new TempFolder();
        var (saveObstacle, _) = Obstacles(folder);
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            // Put up after the start and before the purchases, so the save stays at 0 gems and
            // only the store's record knows of the two packs.
            Directory.CreateDirectory(saveObstacle);
            Sim.ExpectError("Could not write the save file");
            BuyGemPack();
            BuyGemPack();
            Assert.Equal(200, Wallet.Gems);
        });
        Directory.Delete(saveObstacle);

        var record = folder.PathOf(Path.Combine("Services", "store.json"));
        var bytes = File.ReadAllBytes(record);
        // Cutting 20 bytes damages the second entry and leaves the first, worth 100. A wrong last
        // byte leaves both entries whole, and a wrong first byte leaves nothing that can be read.
        // The locked case keeps its bytes.
        var damaged = damage switch
        {
            "second entry cut" => bytes[..^20],
            "last byte damaged" => [.. bytes[..^1], (byte)'x'],
            "first byte damaged" => [(byte)'x', .. bytes[1..]],
            _ => bytes,
        };
        File.WriteAllBytes(record, damaged);
        var isLocked = damage == "unreadable for a launch";
        Sandbox.Run(folder, () =>
        {
            // Holds the file open without sharing until the launch ends, so the game cannot read
            // it. In the other cases the value is null, which a using declaration accepts.
            using var reading = isLocked ? new FileStream(record, FileMode.Open, FileAccess.Read, FileShare.None) : null;
            Game.Resume();
            Game.Open(ScreenType.Shop);
            // A locked record pays nothing in this launch. Its 200 gems are due only at the next.
            Assert.Equal(isLocked ? 0 : kept, Wallet.Gems);
            // The copy kept aside must match the damaged file byte for byte, and a record that was
            // merely locked must not be set aside.
            Assert.Equal(isLocked ? null : damaged, File.Exists(record + ".corrupt") ? File.ReadAllBytes(record + ".corrupt") : null);

            BuyGemPack();
            Assert.Equal(isLocked, Sight.Shows("could not record the purchase"));
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Open(ScreenType.Shop);
            // The purchase made in between counts unless the record was locked. A cut second entry
            // gives 100 + 100 = 200, and the locked case gives its old 200 and no more.
            Assert.Equal(kept + (isLocked ? 0 : 100), Wallet.Gems);
        });
    }

    private static void BuyGemPack()
    {
        Game.Open(ScreenType.Shop);
        ScrollBy(1400f);
        Finger.Tap("GemPacks/Buy");
        Finger.DoubleTap("Confirm");
        Game.Settle();
    }

    /// <summary>
    /// Drags from y = 300 up to 300 + pixels, then waits two seconds so that the next tap does not
    /// fall into the movement.
    /// </summary>
    private static void ScrollBy(float pixels)
    {
        Finger.Drag(new Vector2(20, 300), new Vector2(20, 300 + pixels), seconds: 1.5f);
        Sim.Seconds(2f);
    }

    /// <summary>
    /// Takes one gift of 10 gems. The ad has to be watched before Collect, because the reward is
    /// shown only after it.
    /// </summary>
    private static void TakeGift(bool isForAd = false)
    {
        Finger.Tap("FreeOffer/Buy");
        if (isForAd)
            Game.WatchAd();
        Collect();
    }

    /// <summary>
    /// Closes the rewards popup and waits, so that a following tap meets the shop and not the
    /// popup.
    /// </summary>
    private static void Collect()
    {
        Finger.Tap("Collect");
        Sim.Seconds(3f);
    }
}
