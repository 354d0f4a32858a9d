/*
 * Checks the login calendar's claims and day changes through the screen and the controller.
 * Launches that share a TempFolder continue from one save, and moving the folder's clock between
 * them stands for the player's absence.
 */
namespace Velmora.Tests.Meta;

public class DailyLoginTests
{
    [Theory]
    [InlineData(14)]
    [InlineData(-11)]
    public void ADayPaysOnceAndTheNextOpensAtLocalMidnight(int utcOffsetHours)
    {
        var zone = TimeSpan.FromHours(utcOffsetHours);
        var midnight = new DateTimeOffset(2026, 3, 11, 0, 0, 0, zone);
        // Starts at 01:00 local on 10 March. With either offset a UTC midnight passes before the
        // local one, so a turnover by UTC date would fail the 23:58 restart.
        using var folder = new TempFolder { UtcOffset = zone, Now = midnight.AddHours(-23) };
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            Assert.Equal(1, OpenCalendar());
            Finger.DoubleTap("DailyLogin/Claim");
            Assert.Equal(FirstDaysCoins(), Wallet.Coins);
        });

        (DateTimeOffset When, int Claimable)[] restarts =
            [(midnight.AddMinutes(-2), 0), (midnight.AddDays(-3), 0), (midnight.AddMinutes(1), 1), (midnight.AddDays(30), 2)];
        // Order matters, as each launch inherits the last one's save. Nothing more is claimed, so
        // the count only grows: 1 at 00:01, then 2 after thirty days, because a long absence opens
        // one day, not thirty.
        foreach (var (when, claimable) in restarts)
        {
            folder.Now = when;
            var expected = claimable;
            Sandbox.Run(folder, () =>
            {
                Game.Resume();
                Assert.Equal(expected, OpenCalendar());
                Assert.Equal(FirstDaysCoins(), Wallet.Coins);
            });
        }
    }

    [Fact]
    public void AFinishedCalendarRestsForADayAndStartsOver()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start(adjust: save => save.DailyLogin = new DailyLoginData { VisitedDays = 7, ClaimedRewards = [0, 1] });
            Assert.Equal(0, OpenCalendar());
        });

        folder.Now += TimeSpan.FromDays(1);
        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            // One claim paying the first day's coins shows that the calendar went back to its
            // start.
            Assert.Equal(1, OpenCalendar());
            Finger.Tap("DailyLogin/Claim");
            Assert.Equal(FirstDaysCoins(), Wallet.Coins);
        });
    }

    [Fact]
    public void ADayCountsAsClaimedBeforeItsRewardsArrive() => Sandbox.Run(() =>
    {
        Game.Start();
        var seen = new List<bool>();
        MetaCurrencyController.OnMetaCurrencyChanged += () => seen.Add(DailyLoginController.IsRewardClaimed(0));

        DailyLoginController.ClaimReward(0);

        // Assert.All passes on an empty list, so this proves that the handler ran during the
        // claim.
        Assert.NotEmpty(seen);
        Assert.All(seen, Assert.True);
    });

    /// <summary>Gives the number of days that can be claimed.</summary>
    private static int OpenCalendar()
    {
        Finger.Tap("DailyLogin");
        Game.Settle();
        return Sight.Controls("DailyLogin/Claim").Count;
    }

    /// <summary>
    /// Compared with the whole wallet, so the tests rely on starting without coins.
    /// </summary>
    private static int FirstDaysCoins() => ((CountableItemRewardReference)DailyLoginFactory.GetConfig().Days[0].Rewards[0]).Amount;
}
