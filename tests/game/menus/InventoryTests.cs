/*
 * Exercises item merges and upgrades, currency limits and the loading of saves by driving the
 * static controllers inside sandboxes. A scenario starts the game at a chosen progress, makes a
 * change, then reads the controllers, the wallet or SaveData.json to judge it. Where a restart
 * matters, several sandbox runs share one TempFolder, and Game.Resume continues from what the run
 * before left there.
 */
namespace Velmora.Tests.Menus;

public class InventoryTests
{
    [Fact]
    public void AKillInTheMiddleOfAMergeOrAnUpgradeFindsTheSaveAsItWasBefore() => Sandbox.Run(() =>
    {
        Game.Start(Progress.MidGame);
        var file = DataFolder.PathOf("SaveData.json");
        var seenMeanwhile = new HashSet<string>();
        // The handler runs in the middle of a change, so the text it reads is what a kill at that
        // moment would leave. A set folds equal readings into one, and a second, different state
        // on disk makes Assert.Single fail.
        MetaLoadoutController.OnLoadoutChanged += () => seenMeanwhile.Add(File.ReadAllText(file));
        MetaLoadoutController.IsItemMergeable(MetaLoadoutController.GetUnequippedItems()[0].ID, out var trio);
        Action[] changes =
        [
            () => MetaLoadoutController.MergeItems(trio![0], trio[1], trio[2]),
            () => MetaLoadoutController.UpgradeItem(MetaLoadoutController.GetEquippedWeapon()!.ID),
        ];

        foreach (var change in changes)
        {
            var before = File.ReadAllText(file);
            seenMeanwhile.Clear();
            change();
            Assert.Equal(before, Assert.Single(seenMeanwhile));
            Assert.NotEqual(before, File.ReadAllText(file));
        }
    });

    [Fact]
    public void UpgradesOfEquippedItemsOutliveRestartsAndTheLossOfThePreferences()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(Progress.MidGame);
            // The deletion is flushed, so the next launch finds the save but not this preference.
            Preferences.Delete("MetaDefaultSetupDone");
            Preferences.Flush();
        });
        var bonus = 0f;
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            var before = TotalBonus();
            MetaLoadoutController.UpgradeItem(MetaLoadoutController.GetEquippedWeapon()!.ID);
            bonus = TotalBonus();
            Assert.True(bonus > before);
        });
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(bonus, TotalBonus());
            Assert.NotEmpty(MetaLoadoutController.GetUnequippedItems());
        });
    }

    [Fact]
    public void ASaveBeyondTheInventorysRulesLoadsWithinThem() => Sandbox.Run(() =>
    {
        var stranger = new MetaLoadoutItemDTO("Axe", ItemType.Weapon, ItemRarity.Rare, 1);
        var owned = 0;
        Game.Start(Progress.MidGame, save =>
        {
            // Four breaches in one save: a negative balance, an item listed twice, an item
            // equipped twice, and an equipped item that is not owned. The count is taken before
            // the duplicate goes in.
            save.Currencies[CountableItemType.Soft] = -50;
            owned = save.AllItems.Count;
            save.AllItems.Add(save.AllItems[0]);
            save.EquippedItems.Add(save.EquippedItems[0]);
            save.EquippedItems.Add(stranger);
        });

        Assert.Equal(0, Wallet.Coins);
        Assert.Equal(owned, MetaLoadoutController.GetAllItems().Count);
        Assert.False(MetaLoadoutController.IsItemEquipped(stranger.ID));
        MetaCurrencyController.AddCurrency(CountableItemType.Soft, int.MaxValue);
        // The first addition already reaches int.MaxValue from 0. Unchecked, the second would wrap
        // round to -2, so the balance has to stop at the maximum.
        MetaCurrencyController.AddCurrency(CountableItemType.Soft, int.MaxValue);
        Assert.Equal(int.MaxValue, Wallet.Coins);
    });

    [Fact]
    public void APriceThatNamesOneKindTwiceMustBeCoveredInSum() => Sandbox.Run(() =>
    {
        Game.Start();
        var axe = Workbench.Give("Axe");
        var requirements = axe.GetConfig()!.UpgradeRequirements;
        // The price is paid in before the first requirement is listed again, so the balance covers
        // that kind once while the price asks for it twice. The upgrade must then leave level 1
        // and the whole balance.
        MetaCurrencyController.AddCurrency(MetaLoadoutController.GetUpgradeRequirements(axe.ID));
        requirements.Add(requirements[0]);

        MetaLoadoutController.UpgradeItem(axe.ID);
        Assert.Equal(
            (1, requirements[0].ValuePerLevel), (axe.Level, Wallet.Of(requirements[0].CountableItemType)));
    });

    [Fact]
    public void TheLastLevelCannotBeUpgradedWhateverTheBalances() => Sandbox.Run(() =>
    {
        Game.Start();
        var axe = Workbench.Give("Axe", level: MetaLoadoutController.MaxItemLevel);
        // Covers the price asked at the last level, so that a lack of currency cannot be what
        // stops the upgrade.
        MetaCurrencyController.AddCurrency(MetaLoadoutController.GetUpgradeRequirements(axe.ID));

        MetaLoadoutController.UpgradeItem(axe.ID);
        MetaLoadoutController.IsItemUpgradesPossible(out var badged);
        Assert.Equal(MetaLoadoutController.MaxItemLevel, axe.Level);
        Assert.DoesNotContain(axe.ID, badged);
    });

    private static float TotalBonus() => MetaLoadoutController.GetLoadoutStatBonuses().Sum(stat => stat.GetValue());
}
