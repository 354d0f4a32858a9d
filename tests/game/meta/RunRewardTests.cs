/*
 * Checks the rewards reckoned for a level of ten waves. Reckon sets the level data for a number of
 * waves won and has RewardsController work out its lists again, which the tests then read, so it
 * must run before each look at the current rewards.
 */
namespace Velmora.Tests.Meta;

public class RunRewardTests
{
    private const int TenWaveWorld = 1, TenWaveLevel = 2;
    private const int Draws = 40;

    [Fact]
    public void TheScrapEarnedIsHandedOutWholeAndAnItemComesOnlyWithTheTenthWave() => Sandbox.Run(() =>
    {
        Game.Start();
        var scrapPerWave = LevelController.GetLevelConfig(TenWaveWorld, TenWaveLevel).EasyScrap / 10;
        for (var waves = 1; waves <= 10; waves++)
        {
            Reckon(waves);
            Assert.Equal(scrapPerWave * waves, ScrapIn(RewardsController.CurrentRewards!));
            // Integer division expects 0 items for waves 1 to 9 and 1 for wave 10.
            Assert.Equal(waves / 10, RewardsController.CurrentItemRewards!.Count);
        }

        var items = MetaLoadoutController.GetAllItems().Count;
        LevelController.QuitLevel();
        // The second call must pay nothing more: the checks below allow ten waves' scrap and one
        // item, not twice that.
        LevelController.QuitLevel();

        Assert.Equal(scrapPerWave * 10, ScrapIn(MetaCurrencyController.GetScrapCountableItems()));
        Assert.Equal(items + 1, MetaLoadoutController.GetAllItems().Count);
    });

    [Fact]
    public void ADrawOfAWeaponGivesNothingWhileNoneIsUnlocked() => Sandbox.Run(() =>
    {
        Sim.TolerateError("Pool");
        Game.Start(adjust: save => save.UnlockedWeapons.Clear());
        List<MetaLoadoutItemDTO> drawn = [];

        for (var draw = 0; draw < Draws; draw++)
        {
            Reckon(10);
            drawn.AddRange(RewardsController.CurrentItemRewards!);
        }

        // At most 39 items from 40 draws means that at least one draw gave nothing; at least one
        // item keeps the check below from passing on an empty list.
        Assert.InRange(drawn.Count, 1, Draws - 1);
        Assert.All(drawn, item => Assert.Equal(ItemType.Apparel, item.ItemType));
    });

    private static void Reckon(int wavesWon)
    {
        LevelController.SetLevelData(TenWaveWorld, TenWaveLevel, wavesWon, LevelDifficulty.Easy);
        RewardsController.UpdateLevelRewards();
    }

    private static int ScrapIn(List<CountableItem> amounts) =>
        amounts.Where(item => item.CountableType is >= CountableItemType.WeaponScrap and <= CountableItemType.AbitilyScrap)
            .Sum(item => item.Amount);
}
