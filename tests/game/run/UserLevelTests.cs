/*
 * Checks how experience turns into levels and coins: each test runs inside Sandbox.Run, starts the
 * game or simulation first, then compares the controller's state with the loaded configs.
 */
namespace Velmora.Tests.Run;

public class UserLevelTests
{
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.2f, 1)]
    [InlineData(2.2f, 2)]
    public void LevelsGainedAtOnceAllCostTheFirstCapAndOnlyTheLastPays(float caps, int level) => Sandbox.Run(() =>
    {
        Game.Start();
        var cap = UserSystemFactory.GetUserLevelConfig(0)!.ExperienceCap;
        // With a cap of 100, 2.2 caps give 220 experience: two levels cost 200 and 20 stay.
        var gain = (int)(caps * cap);
        var softBefore = Wallet.Coins;

        UserLevelSystemController.GainXP(gain);

        // Only the reached level's soft rewards count, so coins paid for a level passed on the way
        // would break the equality below.
        var promised = UserSystemFactory.GetUserLevelConfig(level)!.Rewards.OfType<CountableItemRewardReference>()
            .Where(reward => reward.ItemType == CountableItemType.Soft).Sum(reward => reward.Amount);
        Assert.Equal(
            (level, gain - level * cap), (UserLevelSystemController.GetCurrentLevel(), UserLevelSystemController.GetCurrentExperience()));
        Assert.Equal(promised, Wallet.Coins - softBefore);
    });

    [Fact]
    public void ExperienceForALevelWithoutAConfigRaisesNoLevel() => Sandbox.Run(() =>
    {
        Game.Start();
        var levels = Content.Load<UserSystemConfigsPool>("DataAssets/Pools/UserLevelSystemPool/UserLevelSystemPool").UserLevelConfigs;
        // The entry is emptied before any experience is gained, so the first lookup already meets
        // the null.
        levels[0] = null!;
        Sim.ExpectError("UserLevelConfig is null for level: 0");

        UserLevelSystemController.GainXP(1000);

        // The experience is kept whole, though no level is raised.
        Assert.Equal((0, 1000), (UserLevelSystemController.GetCurrentLevel(), UserLevelSystemController.GetCurrentExperience()));
    });

    [Fact]
    public void ACapBelowOneFailsTheContentCheck() => Sandbox.Run(() =>
    {
        Sim.Start();
        // Zero is the nearest whole number below the allowed minimum.
        var error = Assert.Throws<ContentException>(() => Content.Parse<UserLevelConfig>("{experienceCap: 0}"));
        Assert.Contains("experienceCap must be at least 1.", error.Message);
    });
}
