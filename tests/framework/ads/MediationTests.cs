/*
 * Checks how the framework shares one mediation service with the game, the consent platform, the
 * ad-quality service and the VOSKA facade, above all across stops and restarts. Where a service
 * must stall or fail, a test puts a helper class from below on Phone, often through the arrange
 * callback before the start, and then steps time with Sim. What went out is read from journals
 * with Count and ServicesRig.Journal, and what came back from lists filled by callbacks. A restart
 * keeps the mediation object on Phone but builds new units, so Rewarded, Interstitial and Service
 * are read anew after it.
 */
using Halvex.Advertisements;
using Halvex.Advertisements.LevelPlay;
using Halvex.Advertisements.UserJourney;
using Halvex.Attribution;
using Halvex.Privacy;
using Platform;
using Platform.Ads;
using Platform.Consent;
using Platform.Device;
using Zintara.HyperCasual;
using static Halvex.Tests.Ads.AdsRig;

namespace Halvex.Tests.Ads;

public class MediationTests
{
    /// <summary>Every unit of mediation alone, and none prepared until asked: nothing but the framework starts the service.</summary>
    private static readonly string UnitsLeftUnprepared = UnprepareAll(
        nameof(IBannerAdResult), nameof(IInterstitialAdResult), nameof(IRewardedAdResult), nameof(IAppOpenAdResult), "IMoreGamesAdResult");

    [Fact]
    public void ItStartsOnceAndFollowsTheUsersAnswerAndAWithdrawal() => Sandbox.Run(() =>
    {
        CoreRig.Start("""{"LevelPlayConfigNode": {"appKey": "secret-key"}}""");
        List<int> callers = [];
        // Both callers ask before the user has answered, so they have to wait. The final list of 1
        // and 2 shows that they were called once, in the order of asking.
        LevelPlayUtils.EnsureIronSourceIsInitialized(() => callers.Add(1));
        LevelPlayUtils.EnsureIronSourceIsInitialized(() => callers.Add(2));
        Sim.Seconds(1);
        ServicesRig.Press("AcceptAll");
        Sim.Until(() => Interstitial.IsReady);
        Assert.True(Mediation.HasConsent);

        ((LocalConsentPlatform)Phone.Consent).Decide(_ => false);
        Sim.Await(ServicesRig.Broker.AskForConsentAsync(ConsentType.Legal));
        // The game starts the service itself here, which must neither restore the consent just
        // withdrawn nor call the two callers again.
        Phone.Mediation.Initialize("", AdFormat.Rewarded);
        Sim.Seconds(1);
        Assert.False(Mediation.HasConsent);
        Assert.Equal([1, 2], callers);
        Assert.Equal(1, Count("ad-quality", "initialize"));
        // Only the text after the last consent True is searched, so a do_not_sell=true sent before
        // the grant would not satisfy the check.
        Assert.Contains("do_not_sell=true", ServicesRig.Journal("mediation").Split("consent True")[^1]);
        Assert.DoesNotContain("secret-key", ServicesRig.Journal("mediation") + ServicesRig.Journal("ad-quality"));
    });

    [Fact]
    public void AProviderBindsItsHandlersAtItsFirstPrepareAndOnceMoreWhenItHadToStartTheService() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var first = new Binder<IInterstitialAdResult>();
        first.Initialize();
        first.Prepare("a");
        // The service has not started, so the load is held back. The first unbind throws, and the
        // provider must go on to bind all the same.
        Assert.Equal(["unbind", "bind"], first.Calls);

        ServicesRig.Press("AcceptAll");
        Sim.Until(() => LevelPlayUtils.IsIronSourceInitialized);
        first.Prepare("b");
        // Once the service is up, the handlers are unbound and bound again before the held load a
        // goes out; b then needs no binding.
        Assert.Equal(["unbind", "bind", "unbind", "bind", "load a", "load b"], first.Calls);

        var second = new Binder<IInterstitialAdResult>();
        second.Initialize();
        second.Prepare("c");
        second.Prepare("d");
        // With the service already running, the first prepare binds once and loads, and the next
        // one only loads.
        Assert.Equal(["unbind", "bind", "load c", "load d"], second.Calls);
    });

    [Fact]
    public void AFailedConsentRequestAfterADecisionPassesNothingOnAgain() => Sandbox.Run(() =>
    {
        Sim.TolerateError("unable to ask for consent of type");
        Start();
        // The whole journal is kept, so a decision passed on again, whatever its answer, would
        // show as a difference.
        var decisions = ServicesRig.Journal("mediation");

        Sim.Await(ServicesRig.Broker.AskForConsentAsync((ConsentType)8));
        Sim.Seconds(1);
        Assert.Equal(decisions, ServicesRig.Journal("mediation"));
    });

    [Fact]
    public void AFailedRequestThatPutTheLegalQuestionDecidesWhileTheAnswerIsAwaited() => Sandbox.Run(() =>
    {
        // The legal question is not put at the start, so the mediation waits for its answer.
        Sim.TolerateError("OnResponseFailed");
        // Legal is configured but not asked automatically, while the advertising identifier is, so
        // the start completes with the legal answer open and no consent passed to the mediation.
        ServicesRig.StartDecided(
            settings: """
                {"consent": {"consentTypeViewConfigurations": [
                  {"consentType": "Legal", "consentViewTypeName": "Halvex.Privacy.Usercentrics.UsercentricsConsentView",
                   "askForConsentAutomatically": false},
                  {"consentType": "AdvertisingIdentifier", "consentViewTypeName": "Halvex.Privacy.AdvertisingIdentifierConsentView",
                   "askForConsentAutomatically": true}]}}
                """,
            arrange: () => Phone.Consent = new FailingPlatform());
        Sim.Seconds(1);
        Assert.Equal(0, Count("mediation", "consent "));

        Assert.True(Sim.Await(ServicesRig.Broker.AskForConsentAsync(ConsentType.Legal)).HasError);
        Sim.Seconds(1);
        Assert.Equal(1, Count("mediation", "consent False"));
        // The shorter text matches either answer, so a total of 1 beside the one False shows that
        // no consent True went out.
        Assert.Equal(1, Count("mediation", "consent "));
    });

    [Fact]
    public void AfterAStopTheGamesOwnStartOfTheServiceDoesNotCountAsTheFrameworks() => Sandbox.Run(() =>
    {
        Start();
        Assert.True(LevelPlayUtils.IsIronSourceInitialized);

        Core.Deinitialize();
        Phone.Mediation.Initialize("", AdFormat.Rewarded);
        Sim.Seconds(1);
        // The flag speaks for the framework's own start, which the stop has ended, so a start that
        // the game asks of the platform leaves it false.
        Assert.False(LevelPlayUtils.IsIronSourceInitialized);
    });

    [Fact]
    public void AStopWhileTheServiceStartsLeavesTheRestartedFrameworkAStartOfItsOwnThatHearsAWithdrawal() => Sandbox.Run(() =>
    {
        var sdk = new HeldStart();
        ServicesRig.StartDecided(arrange: () => Phone.Mediation = sdk);
        var answered = 0;
        LevelPlayUtils.EnsureIronSourceIsInitialized(() => answered++);
        Assert.Equal(1, sdk.Requests);

        Core.Deinitialize();
        Sim.Until(() => !Core.IsInitialized);
        // The completion arrives for a start whose framework has stopped: it must neither set the
        // flag nor call the waiting callback.
        sdk.Complete();
        Assert.Equal((false, 0), (LevelPlayUtils.IsIronSourceInitialized, answered));

        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        // The first request's completion was spent on the stopped framework, so the new start has
        // to make a second request of its own.
        Sim.Until(() => sdk.Requests == 2);
        sdk.Complete();
        Assert.True(LevelPlayUtils.IsIronSourceInitialized);

        ((LocalConsentPlatform)Phone.Consent).Decide(_ => false);
        Sim.Await(ServicesRig.Broker.AskForConsentAsync(ConsentType.Legal));
        // The withdrawal arriving shows that the new start listens for consent. The count stays 0
        // because the callback belonged to the stopped start.
        Assert.Equal((false, 0), (sdk.Local.HasConsent, answered));
    });

    [Fact]
    public void AfterARestartAWithdrawalReachesTheServiceAlthoughNoAdIsLoading() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided(settings: UnitsLeftUnprepared);
        // The settings leave the units unprepared, so this prepare is what gets the service
        // started and an ad loaded before the restart.
        Interstitial.Prepare();
        Sim.Until(() => Interstitial.IsReady);
        // The restarted framework asks the device anew, and the device keeps it waiting.
        Phone.AdvertisingId = new SilentDevice();

        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames(5);
        ((LocalConsentPlatform)Phone.Consent).Decide(_ => false);
        Sim.Await(ServicesRig.Broker.AskForConsentAsync(ConsentType.Legal));

        Assert.False(Mediation.HasConsent);
        // The ad loaded under the old consent is no longer offered after the withdrawal.
        Assert.False(Interstitial.IsReady);
    });

    [Fact]
    public void ARestartStoppedAgainAsItSucceedsLeavesTheServiceStartToTheNextStart() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided(settings: UnitsLeftUnprepared);
        LevelPlayUtils.EnsureIronSourceIsInitialized(null);
        Sim.Until(() => LevelPlayUtils.IsIronSourceInitialized);
        var starts = Count("mediation", "initialize");
        Core.InitializationSucceeded += StopAgain;

        Core.Deinitialize(Core.Initialize);
        // The wait is for the end of initializing, not for IsInitialized, because StopAgain undoes
        // the start as it succeeds.
        Sim.UntilWorkersDeliver(() => !Core.IsInitializing);
        Sim.Frames(5);
        // The stopped start has sent no request to the service; the one added below comes from the
        // start that lasts.
        Assert.Equal((false, starts), (Core.IsInitialized, Count("mediation", "initialize")));

        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Until(() => LevelPlayUtils.IsIronSourceInitialized);
        Assert.Equal(starts + 1, Count("mediation", "initialize"));

        static void StopAgain()
        {
            // Removing itself first lets the later start succeed undisturbed. A named function is
            // used because the same method has to be added and removed.
            Core.InitializationSucceeded -= StopAgain;
            Core.ShutDown(clearServiceInstances: true);
        }
    });

    [Fact]
    public void TheJourneyUsesTheAttributionIdUntilItIsChanged() => Sandbox.Run(() =>
    {
        Start();
        var quality = (LocalAdQuality)Phone.AdQuality;
        // The attribution id serves as the quality service's user id until a call to the journey
        // replaces it.
        Assert.Equal(Core.GetService<IAttributionService>()!.UniqueDeviceId, quality.UserId);

        Core.GetService<IUserJourneyService>()!.ChangeUserId("someone");
        Assert.Equal("someone", quality.UserId);
    });

    [Fact]
    public void ABrokenAdQualityServiceDoesNotKeepAdsAway() => Sandbox.Run(() =>
    {
        Sim.TolerateError("no such library");
        // Both methods of this quality service throw, and the interstitial must still become
        // ready.
        Start(arrange: () => Phone.AdQuality = new BrokenAdQuality());

        Assert.True(Interstitial.IsReady);
    });

    [Fact]
    public void WithoutFillShowsFailAndAdsReturnWhenThereIsSomeAgain() => Sandbox.Run(() =>
    {
        Start();
        List<string> events = [];
        VOSKA.StartVOSKA();
        VOSKA.InterstitialFailEvent += () => events.Add("failed");
        VOSKA.InterstitialCloseEvent += () => events.Add("closed");
        VOSKA.BannerDisplayEvent += () => events.Add("banner");
        Mediation.HasFill = false;
        VOSKA.ShowBanner();
        Sim.Seconds(1);
        ((LevelPlayBannerProvider)Banner.CurrentProvider!).SetState(AdState.ShowFailed);
        VOSKA.HideBanner();
        VOSKA.ShowInterstitial("Gate");
        Sim.Seconds(1);
        Assert.Equal(1, Count("analytics", "ad_fail ad_type=interstitial ad_location=Gate"));

        Mediation.HasFill = true;
        Sim.Until(() => Interstitial.IsReady);
        VOSKA.ShowInterstitial("Gate");
        WatchAd();
        // No banner entry appears: there was no fill while the banner was asked for, and it was
        // hidden before fill returned.
        Assert.Equal(["failed", "closed"], events);
    });

    [Fact]
    public void APrepareWhileAVideoOpensDoesNotCostItsReward() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided();
        Sim.Seconds(1);
        IRewardedAdResult? result = null;
        Rewarded.Show(finished => result = finished, "Chest");
        // No time passes between the show and this prepare, so it meets a video on its way to the
        // screen. It must not replace the result that carries the placement and the reward.
        Rewarded.Prepare();
        WatchAd();

        Assert.Equal((true, "Chest"), (result?.WasRewarded, result?.Placement));
    });

    [Fact]
    public void AVideoTheGameShowsByItselfIsCountedWithAResultOfItsOwn() => Sandbox.Run(() =>
    {
        Start();
        List<IRewardedAdResult> results = [];
        Rewarded.Finished += results.Add;
        Mediation.CappedPlacements.Add("capped");
        Rewarded.Show("capped");
        Sim.Until(() => results.Count == 1);
        Sim.Seconds(1);

        // This show goes straight to the service, past the unit, which still hears of the video
        // and gives a result for it.
        Phone.Mediation.Rewarded.Show("Chest");
        WatchAd();
        Assert.Equal(2, results.Count);
        // The first result is looked at again after the second video. Had the unit reused it, the
        // failed entry would now carry the reward, or the new one the capped placement's error.
        Assert.Equal((false, false, true), (results[0].WasRewarded, results[0].WasSuccess, results[1].WasRewarded));
        Assert.Null(results[1].ErrorDescription);
    });

    /// <summary>Also while the service still opens the unit's video, as a network that fetches it would.</summary>
    [Theory]
    [InlineData("the unit's video", false)]
    [InlineData("the unit's video", true)]
    [InlineData("the game's own video", false)]
    public void AVideoTheGameAsksTheServiceForOverAnotherIsRefusedAtNoCostToTheVideoOnScreen(string over, bool isOpening) =>
        Sandbox.Run(() =>
    {
        Start();
        Sim.Until(() => Rewarded.IsReady);
        Banner.Show();
        List<IRewardedAdResult> results = [];
        Rewarded.Finished += results.Add;
        var refusals = 0;
        // Failures with another code are not counted, so the wait below ends only at the refusal
        // meant here.
        Phone.Mediation.Rewarded.ShowFailed += (error, _) => refusals += error.Code == AdError.ShowUnderWay.Code ? 1 : 0;
        Mediation.OpeningSeconds = isOpening ? 2f : 0f;
        if (over == "the unit's video")
            Rewarded.Show("Chest");
        else
            Phone.Mediation.Rewarded.Show("Chest");
        // With an opening of 2 seconds, the second ask comes about 0.3 seconds into WillShow,
        // before the video is up; without one it comes once the ad is on screen.
        Sim.Until(() => isOpening ? Rewarded.State == AdState.WillShow : IsAdUp);
        Sim.Seconds(isOpening ? 0.3f : 0f);
        Phone.Mediation.Rewarded.Show("Revive");
        Sim.Until(() => refusals == 1);
        var wasUp = false;
        // Ends once the ad has been seen and has gone. The bound of 900 frames keeps an ad that
        // never opens or never closes from hanging the test.
        for (var frame = 0; frame < 900 && !(wasUp && !IsAdUp); frame++)
        {
            Sim.Frames(1);
            wasUp |= IsAdUp;
            var isShowUnderWay = !(wasUp && !IsAdUp);
            // During the unit's video the banner must stay down from the refusal until the close.
            // In the frame where the ad is first seen gone the show counts as over, so the banner
            // may be back already. The game's own video is exempt.
            Assert.False(isShowUnderWay && IsBannerUp && over == "the unit's video", "The banner came up as the video opened or over it.");
        }

        Sim.Seconds(1);
        // One result and a rewarded success: the refused ask gave none of its own and did not mark
        // this one as failed.
        Assert.Equal([(true, true)], results.Select(result => (result.WasSuccess, result.WasRewarded)));
        Assert.True(IsBannerUp);
    });

    /// <summary>The game's ask that the service refuses as the unit's video closes changes nothing of the answer that video gave.</summary>
    [Fact]
    public void AFailureOfAnAskThatNoProviderMadeChangesNoResultTheUnitHasGiven() => Sandbox.Run(() =>
    {
        Start();
        Sim.Until(() => Rewarded.IsReady);
        IRewardedAdResult? result = null;
        Rewarded.Show(finished =>
        {
            result = finished;
            // Asked from inside the answer, as the first video closes. The result is held by
            // reference, so a later change to it would be seen below.
            Phone.Mediation.Rewarded.Show("Chest");
        });
        WatchAd();
        Assert.Equal((true, true), (result?.WasSuccess, result?.WasRewarded));
    });

    /// <summary>
    /// The rewarded unit takes up the game's own video as a show of its own, which a request of the framework and one of the
    /// facade join: a restart before the video closes leaves both answered at its close, once, and the next start's video too.
    /// </summary>
    [Fact]
    public void RequestsJoinedToTheGamesOwnVideoAreAnsweredAtItsCloseAcrossARestart() => Sandbox.Run(() =>
    {
        var told = StartWithTheFacadeTelling();
        List<IRewardedAdResult> answers = [];
        Phone.Mediation.Rewarded.Show("Chest");
        // The unit enters Showing on the game's own video. The two requests are made only after
        // that, so they join it instead of opening another.
        Sim.Until(() => Rewarded.State == AdState.Showing);
        Rewarded.Show(answers.Add, "Chest");
        VOSKA.ShowRewarded("Chest");
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Until(() => !IsAdUp);
        Sim.Seconds(1);
        // The request made of the unit before the restart is answered by the close after it, once
        // and with the reward, just as the facade tells of one success.
        Assert.Equal([true], answers.Select(answer => answer.WasRewarded));
        Assert.Equal(["success"], told);

        // The facade's handlers hold this very list, so it is cleared, not replaced.
        told.Clear();
        Sim.Until(() => Rewarded.IsReady);
        VOSKA.ShowRewarded("Chest");
        WatchAd();
        Assert.Equal(["success"], told);
    });

    /// <summary>Starts the framework with the facade once a video is ready, and lists what the facade tells of each video's end.</summary>
    private static List<string> StartWithTheFacadeTelling()
    {
        ServicesRig.StartDecided();
        Assert.NotNull(VOSKA.Instance);
        Sim.Until(() => Rewarded.IsReady);
        // The list is returned live: the handlers go on adding to it, after a restart too.
        List<string> told = [];
        VOSKA.VideoSuccessEvent += () => told.Add("success");
        VOSKA.VideoFailEvent += () => told.Add("fail");
        VOSKA.VideoCancelEvent += () => told.Add("cancel");
        return told;
    }

    [Fact]
    public void VideosThatDoNotLoadByThemselvesAreLoadedAnewAfterEachShow() => Sandbox.Run(() =>
    {
        Start(sections: """  "LevelPlayConfigNode": {"automaticRewardedLoading": false},  """);
        IRewardedAdResult? result = null;
        Rewarded.Show(finished => result = finished);
        Sim.Until(() => IsAdUp);
        ServicesRig.Press("Creative");
        WatchAd();

        // Automatic loading is off, so being ready again after the close means that the show was
        // followed by a load of its own.
        Assert.Equal((true, true, true), (result?.WasRewarded, result?.WasClicked, Rewarded.IsReady));
    });

    [Fact]
    public void TheFacadeOutlivesARestartAndItsNoAdsSwitchStillLetsTheBannerBeHidden() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided();
        var rewards = 0;
        VOSKA.VideoSuccessEvent += () => rewards++;
        Assert.Same(VOSKA.Instance, VOSKA.Instance);
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        VOSKA.ShowBanner();
        VOSKA.ShowRewarded("Chest");
        WatchAd();
        Assert.Equal((1, true), (rewards, IsBannerUp));
        // The quality service is started once by each of the two starts, 2 in all, while the one
        // video is reported to analytics once and not again for the start that ended.
        Assert.Equal((1, 2), (Count("analytics", "ad_format=Rewarded"), Count("ad-quality", "initialize")));

        VOSKA.DisableAds(pernament: false);
        VOSKA.HideBanner();
        VOSKA.ShowRewarded("Chest");
        Sim.Seconds(1);
        // The switch is not permanent, so no key is stored. Hiding has to work with ads switched
        // off, or the banner already up would stay.
        Assert.False(IsBannerUp || IsAdUp || Preferences.Has(VOSKA.NoAdsKey));
    });

    [Theory]
    [InlineData("restart while it plays", 1, 0)]
    [InlineData("two restarts while it plays", 1, 0)]
    [InlineData("restart in the frame it is asked for", 1, 0)]
    public void TheFacadeTellsOnceOfTheEndOfEachVideoItShowsAcrossRestarts(string when, int successes, int failures) =>
        Sandbox.Run(() =>
        {
            var told = StartWithTheFacadeTelling();
            VOSKA.ShowRewarded("Chest");
            // Without this wait the restart follows the ask directly, before the video is on
            // screen.
            if (when != "restart in the frame it is asked for")
                Sim.Until(() => IsAdUp);
            for (var restarts = when.StartsWith("two") ? 2 : 1; restarts > 0; restarts--)
            {
                Core.Deinitialize(Core.Initialize);
                Sim.UntilWorkersDeliver(() => Core.IsInitialized);
            }

            Sim.Seconds(10);
            Assert.False(IsAdUp);
            // A facade that bound itself again at a restart without letting go of the old binding
            // would count 2 successes after one restart and 3 after two.
            Assert.Equal((successes, failures, 0), (told.Count(word => word == "success"), told.Count(word => word == "fail"), told.Count(word => word == "cancel")));

            // The next video is told of once too, by the running start.
            told.Clear();
            Sim.Until(() => Rewarded.IsReady);
            VOSKA.ShowRewarded("Chest");
            WatchAd();
            Assert.Equal(["success"], told);
        });

    [Theory]
    [InlineData("interstitial shown after a restart")]
    [InlineData("video shown after a restart")]
    [InlineData("video shown as the last video ends")]
    [InlineData("video shown as the last start's video finishes")]
    [InlineData("restart in the frame of the show")]
    public void EachAdOfTheSharedServiceIsHeardByTheProviderThatShowedItAlone(string sequence) => Sandbox.Run(() =>
    {
        Start();
        Sim.Until(() => Interstitial.IsReady && Rewarded.IsReady);
        var watched = 0;
        // Counts rewards at the service itself, as the measure for those that reach the answers.
        Phone.Mediation.Rewarded.Rewarded += (_, _) => watched++;
        List<(string Request, IAdResult Result)> answers = [];
        void Ask<T>(IAdUnitController<T> unit, string request) where T : class, IAdResult =>
            unit.Show(result => answers.Add((request, result)));

        // The last sequence does not name its ad but uses a video, hence the second test; only the
        // first sequence opens with an interstitial.
        var isVideo = sequence.Contains("video") || sequence.Contains("frame");
        if (isVideo)
            Ask(Rewarded, "first");
        else
            Ask(Interstitial, "first");
        // Rewarded gives the running start's unit, so the one that shows the first video is kept
        // before the restart.
        var lastRewarded = Rewarded;
        if (!sequence.Contains("frame"))
            Sim.Until(() => IsAdUp);
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Banner.Show();
        var heardByTheNew = 0;
        // Counts what the new unit hears of a video's showing and finishing. It must stay 0 when
        // the only video belongs to the last start.
        Rewarded.StateChanged += state => heardByTheNew += state is AdState.Showing or AdState.Finished ? 1 : 0;
        switch (sequence)
        {
            case "interstitial shown after a restart":
                Ask(Interstitial, "second");
                break;
            case "video shown after a restart":
                Ask(Rewarded, "second");
                break;
            case "video shown as the last video ends":
                var isArmed = true;
                // The first end asks for the second video and disarms the handler, so the end of
                // that video does not ask for a third.
                Service.FullscreenAdShown += isShown =>
                {
                    if (!isShown && isArmed)
                        Ask(Rewarded, "second");
                    isArmed &= isShown;
                };
                break;
            case "video shown as the last start's video finishes":
                lastRewarded.Finished += _ => Ask(Rewarded, "second");
                break;
        }

        // The sequence with the restart in the frame of the show asks once and waits for one
        // answer, the others for two. The banner is wanted throughout, so each frame can check
        // that it stays under no ad.
        for (var frame = 0; frame < 900 && (IsAdUp || answers.Count < (sequence.Contains("frame") ? 1 : 2)); frame++)
        {
            Sim.Frames(1);
            Assert.False(IsAdUp && IsBannerUp, "The banner came up over a full-screen ad.");
        }

        Sim.Seconds(1);
        Assert.False(IsAdUp);
        Assert.True(IsBannerUp);
        // The list equals its own distinct entries only if no request was answered twice.
        Assert.Equal(answers.Select(answer => answer.Request).Distinct(), answers.Select(answer => answer.Request));
        Assert.True(answers.Single(answer => answer.Request == "first").Result.WasSuccess);
        Assert.Equal(watched, answers.Count(answer => answer.Result is IRewardedAdResult { WasRewarded: true }));
        // The comparison binds before the equality: watched must be above 0 for the video
        // sequences and 0 for the interstitial one.
        Assert.True(isVideo == watched > 0);
        if (sequence.Contains("frame"))
            Assert.Equal(0, heardByTheNew);
    });

    [Fact]
    public void AShowThatThrowsOnItsWayToTheServiceKeepsNoLaterStartsShowAway() => Sandbox.Run(() =>
    {
        var local = new LocalMediationSdk();
        // The wrapper and Local share one local service, so shows that are let through act on the
        // same ads that the rest of the service reports on.
        var sdk = new HeldStart { Local = local, Interstitial = new FirstShowThrows(local.Interstitial) };
        Start(arrange: () => Phone.Mediation = sdk);
        Sim.Until(() => sdk.Requests == 1);
        sdk.Complete();
        Sim.Until(() => Interstitial.IsReady);
        List<IInterstitialAdResult> results = [];
        Sim.ExpectError("Exception while showing the bridge is not ready");
        Interstitial.Show(results.Add);
        Sim.Frames(5);
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        // The same sdk object serves the new start and has already thrown its one exception, so
        // only something left over from the failed show could keep the second from succeeding.
        Sim.Until(() => sdk.Requests == 2);
        sdk.Complete();
        Sim.Until(() => Interstitial.IsReady);
        Interstitial.Show(results.Add);
        for (var frame = 0; frame < 900 && results.Count < 2; frame++)
            Sim.Frames(1);

        Assert.Equal([false, true], results.Select(result => result.WasSuccess));
    });

    [Fact]
    public void AStopMadeAsAShowIsAnnouncedAfterARestartEndsItFailedWithoutAnError() => Sandbox.Run(() =>
    {
        Start();
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Until(() => Interstitial.IsReady);
        var isArmed = true;
        Service.FullscreenAdShown += isShown =>
        {
            // The stop is made inside the announcement of the show, so the show goes on in a
            // framework that is already ending.
            if (isShown && isArmed)
                Core.Deinitialize();
            // The first event disarms the handler whatever it says, so a later announcement does
            // not stop the framework again.
            isArmed = false;
        };
        List<IInterstitialAdResult> answers = [];
        Interstitial.Show(answers.Add);
        Sim.Seconds(2);
        Assert.False(Assert.Single(answers).WasSuccess);
        Assert.False(IsAdUp);

        // The announced show has ended, so the next start's banner is not held back for it.
        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Banner.Show();
        Sim.Seconds(2);
        Assert.True(IsBannerUp);
    });

    [Fact]
    public void ALoadedAdMovesTheUserToTheLowestSegmentThatCoversItsRevenue() => Sandbox.Run(() =>
    {
        Start(sections: """  "LevelPlayConfigNode": {"interstitialDynamicSegmentation": true},  """);
        Assert.Equal(1, Count("mediation", "segment LowerValuable"));

        // 301 lies above the highest segment and gets none, 20 gives LowerValuable, the segment
        // set by the loaded interstitial above, and 0 gives the lowest.
        double[] revenues = [301, 140, 55, 20, 0];
        Assert.Equal(
            [null, "HigherValuable", "Valuable", "LowerValuable", "LowestValuable"],
            revenues.Select(perMille => LevelPlayConfigNode.Read().SegmentFor(perMille)?.segmentName));
    });

    /// <summary>Generic, so that the framework's own units do not find it.</summary>
    private sealed class Binder<T> : LevelPlayProviderBase<T> where T : class, IAdResult
    {
        public List<string> Calls { get; } = [];

        public override bool IsReady => false;

        /// <summary>
        /// The cast goes through IAdResult because the compiler knows no conversion from the class
        /// to T. It holds for IInterstitialAdResult, which the tests use, and would throw for a
        /// rewarded result type.
        /// </summary>
        protected override T CreateResult(string? placement) => (T)(IAdResult)new InterstitialAdResult(placement);

        protected override void PrepareInternal(string? placement) => Calls.Add($"load {placement}");

        protected override void ShowInternal(string? placement)
        {
        }

        protected override void BindEvents() => Calls.Add("bind");

        /// <summary>Refuses the first time, when nothing is bound yet.</summary>
        protected override void UnbindEvents()
        {
            Calls.Add("unbind");
            // The entry is added before the check, so the count is 1 only when this unbind is the
            // first call recorded.
            if (Calls.Count == 1)
                throw new InvalidOperationException("nothing bound");
        }
    }

    private static string UnprepareAll(params string[] units)
    {
        // With two dollar signs a double brace interpolates and a single one is JSON. The wrapper
        // below needs three, because its own text ends in two closing braces.
        var rows = units.Select(unit =>
            $$"""{"adUnitResultType": "{{unit}}", "selectorType": "{{MediationOnly}}", "autoPrepare": false}""");
        return $$$"""{"AdvertisementsConfigNode": {"adUnitConfigs": [{{{string.Join(',', rows)}}}]}}""";
    }

    private sealed class SilentDevice : IAdvertisingIdSource
    {
        /// <summary>
        /// The answer is never called, so whoever asked goes on waiting.
        /// </summary>
        public void Fetch(Action<AdvertisingIdAnswer> answer)
        {
        }
    }

    /// <summary>Local mediation whose start completes only when the test says so.</summary>
    private sealed class HeldStart : IMediationSdk
    {
        /// <summary>
        /// Separate from Local's own completion, which is not passed on: listeners here hear only
        /// what Complete raises.
        /// </summary>
        public event Action? InitializationCompleted;

        public event Action<AdImpression>? ImpressionReported
        {
            add => Local.ImpressionReported += value;
            remove => Local.ImpressionReported -= value;
        }

        public LocalMediationSdk Local { get; init; } = new();
        public int Requests { get; private set; }
        public string Version => Local.Version;
        public IRewardedAds Rewarded => Local.Rewarded;
        /// <summary>
        /// Gives Local's interstitials unless an initializer has set others, as the test with the
        /// throwing show does.
        /// </summary>
        public IInterstitialAds Interstitial { get => field ?? Local.Interstitial; init; }
        public IBannerAds Banner => Local.Banner;

        public void Complete()
        {
            // Frames run before the event so that the start under way can move on first, and after
            // it so that what the listeners set off has had time to run.
            Sim.Frames();
            InitializationCompleted?.Invoke();
            Sim.Frames(5);
        }

        public void Initialize(string? appKey, params AdFormat[] formats)
        {
            // Counted and then passed on, so the local service does start and serves ads although
            // its completion is withheld.
            Requests++;
            Local.Initialize(appKey, formats);
        }

        public void SetConsent(bool isGranted) => Local.SetConsent(isGranted);

        public void SetMetaData(string key, string value) => Local.SetMetaData(key, value);

        public void SetSegment(string? segmentName) => Local.SetSegment(segmentName);

        public void SetUserId(string? userId) => Local.SetUserId(userId);

        public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
            Local.SetDataProcessingOptions(options, country, state);

        public void SetAdaptersDebug(bool isOn) => Local.SetAdaptersDebug(isOn);

        public void SetNetworkTracking(bool isOn) => Local.SetNetworkTracking(isOn);

        public void ValidateIntegration() => Local.ValidateIntegration();

        public void LaunchTestSuite() => Local.LaunchTestSuite();
    }

    /// <summary>Local interstitials whose first show throws before it reaches them.</summary>
    private sealed class FirstShowThrows(IInterstitialAds local) : IInterstitialAds
    {
        private bool _hasThrown;

        /// <summary>
        /// Handlers are attached to the local ads themselves, so events arrive from there and a
        /// removal finds the handler that was added.
        /// </summary>
        public event Action<AdInfo>? Loaded { add => local.Loaded += value; remove => local.Loaded -= value; }
        public event Action<AdError>? LoadFailed { add => local.LoadFailed += value; remove => local.LoadFailed -= value; }
        public event Action<AdInfo>? Opened { add => local.Opened += value; remove => local.Opened -= value; }
        public event Action<AdInfo>? Closed { add => local.Closed += value; remove => local.Closed -= value; }
        public event Action<AdError, AdInfo?>? ShowFailed { add => local.ShowFailed += value; remove => local.ShowFailed -= value; }
        public event Action<AdInfo>? ShowSucceeded { add => local.ShowSucceeded += value; remove => local.ShowSucceeded -= value; }
        public event Action<AdInfo>? Clicked { add => local.Clicked += value; remove => local.Clicked -= value; }

        public bool IsReady => local.IsReady;

        public void Load() => local.Load();

        public bool IsCapped(string? placement) => local.IsCapped(placement);

        public void Show(string? placement = null)
        {
            if (!_hasThrown)
            {
                // Set before the throw, or every show would throw. The flag lives as long as the
                // object, so a framework restart does not bring the failure back.
                _hasThrown = true;
                throw new InvalidOperationException("the bridge is not ready");
            }

            local.Show(placement);
        }
    }

    private sealed class BrokenAdQuality : IAdQuality
    {
        /// <summary>
        /// .NET throws this type when a native library cannot be loaded, so the failure looks like
        /// that of a plugin whose library is absent.
        /// </summary>
        public void Initialize(string? appKey, string? userId) => throw new DllNotFoundException("no such library");

        public void ChangeUserId(string? userId) => throw new DllNotFoundException("no such library");
    }

    /// <summary>A consent platform that cannot be reached.</summary>
    private sealed class FailingPlatform : IConsentPlatform
    {
        /// <summary>
        /// The failure is posted to the main thread rather than raised by the call, so the request
        /// ends through its listener and not through an exception.
        /// </summary>
        public void ShowFirstLayerIfNeeded(IConsentListener listener, bool pauseGame, int layout, bool force) =>
            MainThread.Post(() => listener.ResponseFailed("offline"));

        /// <summary>
        /// This and the next method refuse, so a path that came here instead of the first layer
        /// would meet an exception and not an answer.
        /// </summary>
        public void ShowSecondLayer(IConsentListener listener, bool pauseGame) => throw new NotSupportedException();

        public void Reinitialize(string? ruleSetId) => throw new NotSupportedException();
    }
}
