/*
 * Works the workshop and character screens by touch and checks the loadout, the wallet and the
 * tiles that result. Tests start a game in a sandbox, usually stock items with Give, open a tab
 * and press its buttons, then compare what the grid shows with what the controllers hold. Tiles
 * reads the active icons anew at each call, so the same expression before and after a press gives
 * two states. Items are followed by ID or by the DTO from Give, because a tile can be reused for
 * something else when the tab changes.
 */
using static Velmora.Core.Countable.CountableItemType;
using static Velmora.Tests.Menus.Workbench;

namespace Velmora.Tests.Menus;

public class WorkshopTests
{
    [Fact]
    public void EquippingSwapsOnlyThatSlotAndSurvivesARestart()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            var jacket = Give("BikerTorso");
            Open("LoadoutTab");
            Tap(jacket);
            PressInPopup("Equip");
            // The grid lists only what is not worn, so the jacket has left it and the piece it
            // replaced has come in.
            Assert.Equal(["WoodmanTorso"], Tiles.Select(tile => tile.DTO!.ConfigID));

            Finger.Tap("Outfit/Headwear");
            PressInPopup("Unequip");
            Assert.Equal(["WoodmanTorso", "WoodmanHeadwear"], Tiles.Select(tile => tile.DTO!.ConfigID));
            var emptied = Scene.FindAll<EquippedMetaItemIconDisplay>().Single(slot => slot.Owner.Name == "Headwear");
            Assert.Equal(("", null), (emptied.ID, emptied.DTO));
        });
        // A second run over the same folder starts from what the first left on disk. The headwear
        // taken off must be missing here, and the new jacket present.
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(
                ["BikerTorso", "WoodmanEyewear", "WoodmanFace", "WoodmanPants"],
                MetaLoadoutController.GetEquippedApparelConfigs().Select(piece => piece.ID).Order());
        });
    }

    [Fact]
    public void AnUpgradeChargesThePriceShownAndIsRefusedWithoutIt() => Sandbox.Run(() =>
    {
        Game.Start();
        var axe = Give("Axe", ItemRarity.Rare, level: 3);
        var price = MetaLoadoutController.GetUpgradeRequirements(axe.ID);
        // The wallet gets exactly one upgrade's price, which makes the badge appear and leaves
        // nothing for a second upgrade.
        MetaCurrencyController.AddCurrency(price);
        Open("UpgradeTab");
        Assert.True(TileOf(axe).ShowsMark("Badge"));

        Tap(axe);
        Assert.Equal(["Lvl.3", .. price.Select(cost => $"{cost.Amount}/{cost.Amount}")], TextsIn("Inputs"));
        Assert.Equal(["Lvl.4"], TextsIn("Showcase"));

        // The second press finds an empty wallet, so the level stops at 4 instead of reaching 5.
        Finger.DoubleTap("Action");
        Assert.Equal(4, axe.Level);
        // The next price is four thirds of the one just paid: a cost of 300 at level 3 becomes 400
        // at level 4. The division comes first, so the sum is exact only for amounts that divide
        // by three.
        Assert.Equal(["Lvl.4", .. price.Select(cost => $"0/{cost.Amount / 3 * 4}")], TextsIn("Inputs"));

        // Tapping the chosen tile again takes the choice back, which empties the inputs. The badge
        // is gone because the next level cannot be paid.
        Tap(axe);
        Assert.Empty(TextsIn("Inputs"));
        Assert.False(TileOf(axe).ShowsMark("Badge"));
    });

    [Fact]
    public void ATileThatLeavesTheGridDropsItsBadge() => Sandbox.Run(() =>
    {
        Game.Start();
        var axe = Give("Axe", ItemRarity.Rare, level: 3);
        MetaCurrencyController.AddCurrency(MetaLoadoutController.GetUpgradeRequirements(axe.ID));
        MetaLoadoutController.EquipItem(axe.ID);
        Open("UpgradeTab");
        // The badge is fetched while the tile still shows the axe, since TileOf could not find it
        // by ID after the tab changes.
        var badge = TileOf(axe).Owner.Require<LoadoutItemAttentionIndicator>();
        Assert.True(badge.IsActivated);

        // The loadout's grid leaves out what is worn, so the axe's tile goes back to the pool.
        Finger.Tap("LoadoutTab");
        Assert.DoesNotContain(Tiles, tile => tile.ID == axe.ID);
        Assert.False(badge.IsActivated);
    });

    [Fact]
    public void ThreeEqualItemsMergeIntoOneRarerAndNothingElseFitsTheSlots() => Sandbox.Run(() =>
    {
        Game.Start();
        // One more axe than a merge takes, to show that the fourth stays out although it matches.
        MetaLoadoutItemDTO[] axes = [.. Enumerable.Range(0, 4).Select(_ => Give("Axe", ItemRarity.Rare, level: 5))];
        var (plainAxe, legend) = (Give("Axe"), Give("Shotgun", ItemRarity.Legendary));
        Open("MergeTab");
        Tap(legend);
        Assert.Empty(TextsIn("Inputs"));

        Tap(axes[0], axes[1]);
        // With two of three slots filled the press must do nothing, so all six tiles are still
        // there. Those that differ from the chosen axes in kind or rarity are locked.
        Finger.Tap("Action");
        Assert.Equal(6, Tiles.Count);
        Assert.Equal([legend, plainAxe], Tiles.Where(tile => tile.ShowsMark("Lock")).Select(tile => tile.DTO));

        Tap(axes[2], axes[3]);
        Finger.DoubleTap("Action");
        var merged = Assert.Single(Tiles, tile => tile.DTO!.Rarity == ItemRarity.Epic).DTO!;
        // Six tiles less three axes plus the merged one make four. The new axe comes last, after
        // the plain one, although it is rarer, and its level is 1 again rather than 5.
        Assert.Equal([legend, axes[3], plainAxe, merged], Tiles.Select(tile => tile.DTO));
        Assert.Equal(("Axe", 1), (merged.ConfigID, merged.Level));
        Assert.DoesNotContain(Tiles, tile => tile.ShowsMark("Lock"));
    });

    [Fact]
    public void TheMergeTabIsBadgedWhileAMergeWaitsAndTheStatisticsOpenFromAnyList() => Sandbox.Run(() =>
    {
        Game.Start();
        MetaLoadoutItemDTO[] axes = [Give("Axe"), Give("Axe"), Give("Axe")];
        Open("MergeTab");
        Assert.Contains("!", TextsIn("Selected"));

        Tap(axes);
        Finger.Tap("Action");
        Assert.DoesNotContain("!", TextsIn("Selected"));

        Finger.Tap("Stats");
        Assert.True(Sight.IsShown(PopupType.StatisticsPopup));
    });

    [Fact]
    public void ScrappingPaysByRarityAloneAndOnlyOnce() => Sandbox.Run(() =>
    {
        Game.Start();
        // The high level is there so that a payment depending on level would upset the figures
        // below.
        var jacket = Give("BikerTorso", ItemRarity.Rare, level: 40);
        Open("ScrapTab");
        Tap(jacket);
        Assert.Equal(["1500", "6", "3"], TextsIn("Inputs"));

        // A second payment would double the amounts, giving 3000 coins instead of 1500.
        Finger.DoubleTap("Action");
        Assert.Equal([1500, 6, 3], [Wallet.Coins, Wallet.Of(BodyScrap), Wallet.Of(ArcaneDust)]);
        Assert.Empty(Tiles);
    });

    [Fact]
    public void TheEquippedWeaponCanBeScrappedOnlyWhenAnotherTakesOver() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Character);
        Finger.Tap("Outfit/Weapon");
        Game.Settle();
        // TryTap is used because neither button need respond here. The popup staying open shows
        // that the only weapon was neither sold nor taken off.
        Finger.TryTap("Equip");
        Finger.TryTap("Sell");
        Assert.True(Sight.IsShown(PopupType.MetaItemPopup));

        // The spare arrives while the popup is open, and the same button must now work without
        // reopening it.
        var spare = Give("Axe");
        Finger.Tap("Sell");
        Finger.Tap("ScrapMenu/Action");
        Assert.Equal(spare.ID, MetaLoadoutController.GetEquippedWeapon()?.ID);
        Assert.Single(MetaLoadoutController.GetAllItems(), item => item.ItemType == ItemType.Weapon);
    });

    [Fact]
    public void CraftingSpendsDustOnTheChosenRarity() => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => save.Currencies[ArcaneDust] = 75);
        Open("CraftTab");
        // No recipe is chosen yet, so the press only logs a message and the screen stays open.
        Finger.Tap("Action");
        Assert.True(Sight.IsShown(ScreenType.Workshop) && Sim.Logged("No item selected for crafting"));

        var recipe = Tiles[0];
        Finger.Tap(recipe);
        Assert.DoesNotContain(Tiles, tile => tile.ShowsMark("Picked"));
        Finger.Tap("Uncommon");
        Assert.Equal(["75/40"], TextsIn("Price"));
        Finger.Tap("Rare");
        // The first press takes 60 of the 75 dust. The 15 left cannot pay for the second, so just
        // one item is made.
        Finger.DoubleTap("Action");

        var crafted = Assert.Single(MetaLoadoutController.GetUnequippedItems());
        Assert.Equal((recipe.ID, ItemRarity.Rare), (crafted.ConfigID, crafted.Rarity));
        Assert.Equal(["15/60"], TextsIn("Price"));
    });

    [Theory]
    [InlineData(1, "0/20")]
    [InlineData(2, "0/100")]
    public void OnlyAnUpgradedWorkshopOffersTheBestRarities(int level, string price) => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => save.Buildings = [new HubBuildingModel(HubBuildingType.Workshop, level)]);
        Open("CraftTab");
        Finger.Tap(Tiles[0]);
        // The tap goes to a place on the screen, so it is made in both rows. At level 1 the price
        // stays at the 20 shown before any rarity is chosen, and at level 2 it changes to 100.
        Finger.Tap(Scene.FindAll<CraftMenu>().Single().Owner.FindDescendant("Legendary")!.Box().WorldRect.Center);

        Assert.Equal([price], TextsIn("Price"));
    });

    [Fact]
    public void TheRarityMarksSwitchEachOtherOffAndChooseNothing() => Sandbox.Run(() =>
    {
        Game.Start();
        Open("CraftTab");
        Finger.Tap(Tiles[0]);
        var marks = Scene.FindAll<CraftMenu>().Single().GetAllInChildren<Toggle>().FindAll(toggle => toggle.Owner.Name == "Mark");

        // Set in code rather than by a tap on the rarity: the other marks go off, but the price
        // shows that the chosen rarity has not moved.
        marks[0].IsOn = true;
        Assert.Equal([marks[0]], marks.Where(mark => mark.IsOn));
        Assert.Equal(["0/20"], TextsIn("Price"));
    });

    [Fact]
    public void RecipeTilesKeepNothingOfTheItemsTheyShowedBefore() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        Open("MergeTab");
        // Choosing an item puts marks on the tiles, which the recipes could then inherit.
        // Legendary items are passed over because they cannot be chosen for a merge.
        Finger.Tap(Tiles.First(tile => tile.DTO!.Rarity != ItemRarity.Legendary));

        Finger.Tap("CraftTab");
        Assert.NotEmpty(Tiles);
        Assert.All(Tiles, tile =>
        {
            Assert.Null(tile.DTO);
            Assert.Empty(Sight.Texts(tile.Owner));
            Assert.False(tile.ShowsMark("Lock") || tile.ShowsMark("Picked"));
        });
    });

    [Fact]
    public void TheSortButtonCyclesThroughTheFourOrders() => Sandbox.Run(() =>
    {
        Game.Start();
        var (woodman, shotgun, biker) = (Give("WoodmanFace", ItemRarity.Legendary), Give("Shotgun", ItemRarity.Epic), Give("BikerFace"));
        var (axe, plainAxe) = (Give("Axe", ItemRarity.Epic), Give("Axe"));
        Open("LoadoutTab");

        (string Label, MetaLoadoutItemDTO[] Order)[] expected =
        [
            ("SortByWeaponType", [axe, shotgun, plainAxe, woodman, biker]),
            ("SortByApparelType", [woodman, biker, axe, shotgun, plainAxe]),
            ("SortBySetType", [biker, woodman, axe, shotgun, plainAxe]),
            ("SortByRarity", [woodman, axe, shotgun, plainAxe, biker]),
        ];
        // The set order puts the plain biker piece before the legendary woodman one, so there the
        // set outweighs rarity. In the rarity order, weapons come before apparel of equal rarity.
        foreach (var (label, order) in expected)
        {
            Finger.Tap("Sort");
            Assert.True(Sight.Shows(label));
            // Tiles are compared from left to right as they stand on screen, which works only
            // while all five share one row.
            Assert.Equal(order, Tiles.OrderBy(tile => tile.Position.X).Select(tile => tile.DTO));
        }
    });

    [Fact]
    public void TheLastOfThreeHundredItemsCanBeScrolledToAndOpened() => Sandbox.Run(() =>
    {
        Game.Start(Progress.LateGame);
        Open("LoadoutTab");
        var (last, middle) = (Tiles[^1], Tiles[7].Owner.Position2D);
        Assert.False(HitTest.TryReach(last.Owner, out _));

        // The swipe count is bounded so that a grid that does not scroll ends in a failed tap
        // below, not an endless loop. Settling after each swipe lets the grid come to rest before
        // reach is tested again.
        for (var swipe = 0; swipe < 30 && !HitTest.TryReach(last.Owner, out _); swipe++)
        {
            Finger.Drag(middle, middle + new Vector2(0f, 600f));
            Game.Settle();
        }

        Game.Settle();
        Finger.Tap(last);
        Assert.True(Sight.IsShown(PopupType.MetaItemPopup) && Sight.Shows(last.DTO!.GetConfig()!.Name));

        // Another menu fills the same grid where it was left.
        PressInPopup("MetaItem/Close");
        var grid = last.Owner.GetInParents<ScrollView>()!;
        var scrolled = grid.ContentPosition;
        Finger.Tap("UpgradeTab");
        Game.Settle();
        Assert.Equal(scrolled, grid.ContentPosition);
    });

    [Fact]
    public void TheCharacterScreenFollowsTheLoadoutWhileItIsClosed() => Sandbox.Run(() =>
    {
        Game.Start();
        Game.Open(ScreenType.Character);
        Game.Open(ScreenType.Map);
        var screen = Scene.FindAll<CharacterScreen>(includeInactive: true).Single().Owner;
        // Only log entries after this point count, since opening the screen may have written the
        // same message.
        var before = Sim.Log.Count;

        var axe = Give("Axe");

        Assert.False(screen.IsActive);
        var grid = screen.FindDescendant("Items")!.Find("Content")!.Children;
        Assert.Contains(grid, tile => tile.Require<MetaItemIconDisplay>().ID == axe.ID);
        Assert.Contains(Sim.Log.Skip(before), entry => entry.Message.StartsWith("[Meta] Equipped items count: "));
    });

    [Fact]
    public void AnEquippedAccessoryShowsNeitherInASlotNorAmongTheOthers() => Sandbox.Run(() =>
    {
        var jerky = new MetaLoadoutItemDTO("Jerky", ItemType.Accessory, ItemRarity.Default, 1);
        Game.Start(adjust: save =>
        {
            // The item must be in both lists, owned and worn, before the game starts. The search
            // below covers the whole screen, slots and grid alike.
            save.AllItems.Add(jerky);
            save.EquippedItems.Add(jerky);
        });

        Game.Open(ScreenType.Character);

        var screen = Scene.FindAll<CharacterScreen>().Single().Owner;
        Assert.DoesNotContain(screen.GetAllInChildren<MetaItemIconDisplay>(), tile => tile.DTO?.ID == jerky.ID);
    });

    [Fact]
    public void TheOverviewOfASpareWeaponShowsItsOwnPriceAndBonuses() => Sandbox.Run(() =>
    {
        Game.Start();
        Give("BikerTorso", ItemRarity.Rare);
        var axe = Give("Axe", level: 7);
        Game.Open(ScreenType.Character);
        Finger.Tap("Meta", index: 0);
        var popup = Scene.FindAll<MetaItemOverviewPopup>().Single().Owner;
        // This query is lazy and must stay so: the second check of the locks reads the same popup
        // again after it has reopened for the axe. A list made here would repeat the jacket's
        // state.
        var locks = popup.FindDescendant("Bonuses")!.Children.Select(row => row.Find("Lock")!.IsActive);
        // The rare jacket is the first tile and has two of four bonuses open. The axe of default
        // rarity, second in the grid, has none, whatever its level.
        Assert.Equal([false, false, true, true], locks);

        PressInPopup("Close");
        Finger.Tap("Meta", index: 1);
        Assert.True(Sight.Shows("Level: 7/40"));
        Assert.Equal([true, true, true, true], locks);
        Assert.Equal(
            MetaLoadoutController.GetUpgradeRequirements(axe.ID).Select(cost => $"0/{cost.Amount}"),
            Sight.Texts(popup.FindDescendant("Price")));
    });
}
