/*
 * Has the bot play the first boss level twice with the same seed and weapon type: idle, it must
 * lose; after Prepare, which must leave an item above level 1, the save must show the level
 * completed.
 */
using Driver.Bot;

namespace Velmora.Tests.Run;

public class BotTests
{
    private static readonly Stage FirstBoss = new(World: 0, Level: 5);

    [Fact]
    public void TheFirstBossLevelIsLostStandingStillAndWonByPlayingIt() => Sandbox.Run(() =>
    {
        Game.Start(adjust: save => PreparedSave.Reach(save, FirstBoss));
        Assert.False(new BotPlayer(seed: 1, WeaponType.Ranged) { IsIdle = true }.Play(FirstBoss).IsWon);

        var bot = new BotPlayer(seed: 1, WeaponType.Ranged);
        bot.Prepare();
        Assert.Contains(MetaLoadoutController.GetAllItems(), item => item.Level > 1);

        Assert.NotNull(bot.Play(FirstBoss).BossSeconds);
        Assert.True(SaveDataController.IsLevelCompleted(FirstBoss.World, FirstBoss.Level, FirstBoss.Difficulty));
    });
}
