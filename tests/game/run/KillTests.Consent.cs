using Platform;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Consent;
using Platform.Records;
using Platform.Social;

namespace Velmora.Tests.Run;

public partial class KillTests
{
    /// <summary>
    /// A player who had accepted everything, whose consent platform lost its file, or found it damaged, before the next launch:
    /// the framework's dialog comes up during the loading and the player declines all, and the game is killed as the platform
    /// writes the refusal or once the game has heard it. The launch after, on a platform that cannot be reached, gives consent
    /// to nothing; the one after that, on a platform that is back, holds the refusal everywhere.
    /// </summary>
    [Theory]
    [InlineData("lost", "as the dialog closes")]
    [InlineData("lost", "once the game has heard the answer")]
    [InlineData("damaged", "as the dialog closes")]
    [InlineData("damaged", "once the game has heard the answer")]
    public void ARefusalGivenDuringTheLoadingHoldsAfterAKillThoughThePlatformFailsNext(string file, string kill)
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Launch();
            Game.PassLoading();
            OutsideServicesTests.AssertEveryServiceHolds(accepted: true);
        });

        var platformFile = folder.PathOf(Path.Combine(ServiceFiles.FolderName, "consent.json"));
        if (file == "lost")
            File.Delete(platformFile);
        else
            File.WriteAllText(platformFile, File.ReadAllText(platformFile)[..10]);

        Sandbox.Run(folder, () =>
        {
            Sim.TolerateError("Ignoring consent.json");
            Game.Launch();
            Sim.Until(() => Scene.FindAll<ConsentDialog>(includeInactive: false).Count > 0, 6f);
            Finger.Tap("DeclineAll");
            if (kill.Contains("heard"))
                Sim.Frames(3);
            Assert.True(Sight.IsShown(ScreenType.Loading));
        });

        Sandbox.Run(folder, () =>
        {
            Sim.TolerateError("OnResponseFailed");
            Phone.Consent = new OutsideServicesTests.FailingPlatform();
            Game.Resume();
            Game.SkipTime(TimeSpan.FromSeconds(30));

            // Killed before the game heard it, the refusal is the platform's alone; the stored grant must not stand for it.
            Assert.Equal(!kill.Contains("heard"), UserConsentHandler.IsGDPRAccepted());
            Assert.Equal(
                (false, false, false, false, false),
                (((LocalMediationSdk)Phone.Mediation).HasConsent == true, ((LocalAppAnalytics)Phone.Analytics).HasConsent == true,
                    ((LocalAttributionSdk)Phone.Attribution).HasConsent == true, ((LocalCrashReporter)Phone.Crashes).IsCollecting,
                    ((LocalSocialSdk)Phone.Social).LogsEventsAutomatically));
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Game.Settle();
            OutsideServicesTests.AssertEveryServiceHolds(accepted: false);
        });
    }
}
