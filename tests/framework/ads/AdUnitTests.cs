/*
 * Drives an ad unit controller through preparing, showing, failing, stopping and restarting, and
 * checks that each request gets its answer once. Most tests call Start, which pairs a bare
 * controller with a scripted provider. The test then plays the ad network by setting the
 * provider's state, while Sim moves time on. MediationOnlySelector holds static settings, a delay
 * that keeps a selection pass open and a count of passes. Tests of restarts, settings and other
 * listeners run the whole framework through AdsRig and ServicesRig instead.
 */
using System.Reflection;
using System.Reflection.Emit;
using Engine.Documents;
using Halvex.Advertisements;
using Halvex.Advertisements.Configuration;
using Halvex.Advertisements.TesterGUI;
using Halvex.TesterGUI;
using Zintara.HyperCasual;
using Provider = Halvex.Tests.Ads.ScriptedProvider<Halvex.Advertisements.IInterstitialAdResult>;

namespace Halvex.Tests.Ads;

public class AdUnitTests
{
    [Fact]
    public void FailedPreparesBackOffByDoublingUntilOneSucceeds() => Sandbox.Run(() =>
    {
        // Loads fail at once, so the gaps between prepares are the back-off delays themselves.
        var provider = new Provider { HasFill = false, LoadMs = 0 };
        var unit = Start(provider);
        unit.Prepare();
        // Fourteen prepares give thirteen gaps. The first five waits are short and need fine
        // steps, and the later ones would take too many of them.
        while (provider.PrepareTimes.Count < 14)
            Sim.Step(provider.PrepareTimes.Count < 6 ? 0.01f : 0.25f);

        // Eleven doublings take 0.1 to 204.8 seconds, where the delay stays.
        double[] expected = [0.1, 0.2, 0.4, 0.8, 1.6, 3.2, 6.4, 12.8, 25.6, 51.2, 102.4, 204.8, 204.8];
        var gaps = provider.PrepareTimes.Zip(provider.PrepareTimes.Skip(1), (before, after) => after - before);
        // The slack follows the step: up to 0.04 with steps of 0.01, and 0.6 with steps of 0.25.
        Assert.All(gaps.Zip(expected), pair => Assert.InRange(pair.First, pair.Second, pair.Second + (pair.Second < 3 ? 0.04 : 0.6)));

        provider.HasFill = true;
        while (!unit.IsReady)
            Sim.Step(0.25f);
        unit.Show();
        provider.SetState(AdState.Finished);
        // A success resets the back-off. With the last delay of 204.8 seconds still in force, the
        // unit would not be ready this soon.
        Sim.Until(() => unit.IsReady, 0.3f);
    });

    [Fact]
    public void ALoadThatNeverEndsTimesOutAndNothingIsRetriedAfterAStop() => Sandbox.Run(() =>
    {
        // A null load time makes a load that never ends by itself.
        var provider = new Provider { LoadMs = null };
        var unit = Start(provider);
        List<bool> answers = [];
        unit.Prepare(answers.Add);
        Sim.Seconds(9.9f);
        Assert.Empty(answers);

        // This carries the clock to 10.4 seconds, past the time-out and the first back-off of 0.1,
        // so a second prepare has started as well.
        Sim.Seconds(0.5f);
        Assert.Equal([false], answers);
        Assert.Equal(2, provider.PrepareTimes.Count);

        unit.Deinitialize();
        // Long enough for the second load to time out and be retried, had the stop not ended the
        // cycle.
        Sim.Seconds(30);
        Assert.Equal(2, provider.PrepareTimes.Count);
    });

    [Theory]
    [InlineData(true, false, "[Advertisements:PrepareAsync] Prepare SUCCESS for IInterstitialAdResult, provider: ScriptedProvider`1")]
    [InlineData(false, false, "[Advertisements:PrepareAsync] Prepare FAILED for ScriptedProvider`1, state:PrepareFailed")]
    [InlineData(true, true, "[Advertisements:OnProviderStateChanged] Cancellation requested IInterstitialAdResult, provider: Scripted")]
    public void AWaitThatGaveUpStillTellsOnceHowThePrepareEnded(bool hasFill, bool isCancelled, string line) => Sandbox.Run(() =>
    {
        CoreRig.Prepare(CrossPromotion.PromoRig.Verbose);
        // The load takes 12 seconds, longer than the wait lasts, so the outcome comes when nobody
        // awaits it any more.
        var provider = new Provider { HasFill = hasFill, LoadMs = 12_000 };
        using var cancellation = new CancellationTokenSource();
        var wait = provider.PrepareAsync("test", cancellation.Token);
        if (isCancelled)
        {
            Sim.Seconds(1);
            cancellation.Cancel();
        }

        Assert.Null(Sim.Await(wait));
        Assert.False(Sim.Logged(line));
        // After a time-out this passes the end of the load. After a cancellation at one second the
        // load is still running, and the state set below ends it.
        Sim.Seconds(3);
        provider.SetState(AdState.Ready);
        // In the cases that timed out, Ready is a further report after the end, and it must not
        // write the line again.
        Assert.Equal(1, Sim.Log.Count(entry => entry.Message.Contains(line)));
    });

    [Fact]
    public void RequestsThatOverlapShareOneShowAndAReadyWaitsForItsEnd() => Sandbox.Run(() =>
    {
        var provider = new Provider();
        var unit = Start(provider);
        List<AdState> states = [];
        List<IInterstitialAdResult> results = [];
        unit.StateChanged += states.Add;
        unit.Show(results.Add);
        unit.Show(results.Add);
        Sim.Until(() => provider.Shows > 0);

        // Clears what the start of the show reported, so that the list holds just the order that
        // follows.
        states.Clear();
        unit.Prepare();
        provider.SetState(AdState.Ready);
        provider.SetState(AdState.Clicked);
        provider.SetState(AdState.Finished);
        Sim.Frames();
        // The provider reported Ready first, but listeners hear it after Finished, because a unit
        // cannot become ready while its ad is on screen.
        Assert.Equal([AdState.Clicked, AdState.Finished, AdState.Ready], states);
        Assert.Equal((1, 2, typeof(Provider)), (provider.Shows, results.Count, results[0].ProviderType));
        // The return to Default is silent: the list above has no entry for it.
        Assert.Equal(AdState.Default, unit.State);
    });

    [Theory]
    [InlineData("from WillShow", "show")]
    [InlineData("while showing", "show")]
    [InlineData("from WillShow", "prepare")]
    [InlineData("while showing", "prepare")]
    public void ARequestDuringAShowReachesNoSelectorOrProviderAndTheShowEndsInTheUnit(string when, string request) =>
        Sandbox.Run(() =>
        {
            var provider = new Provider { IsReady = true };
            var unit = Start(provider);
            // The selection outlasts the ad, so a pass that a request starts would still be selecting at its end.
            MediationOnlySelector<IInterstitialAdResult>.DelayMs = 3000;
            List<IInterstitialAdResult> results = [];
            var ends = 0;
            unit.Finished += _ => ends++;
            var ask = () =>
            {
                if (request == "show")
                    unit.Show(results.Add);
                else
                    unit.Prepare();
            };
            unit.WillShow += () =>
            {
                if (when == "from WillShow")
                    ask();
            };
            unit.Show(results.Add);
            Sim.Until(() => provider.Shows > 0);
            // Taken once the ad is up, so a pass started by a request made while showing would
            // raise the count.
            var selections = MediationOnlySelector<IInterstitialAdResult>.Selections;
            if (when == "while showing")
                ask();
            // Two seconds is less than the selection delay of three, so a pass wrongly started
            // would still be open when the ad ends.
            Sim.Seconds(2);

            Assert.Equal((1, selections), (provider.Shows, MediationOnlySelector<IInterstitialAdResult>.Selections));
            provider.SetState(AdState.Finished);
            Assert.Equal(1, ends);
            Assert.All(results, result => Assert.Same(provider.CurrentResult, result));
            // A second show request shares the running show and gets its result too. A prepare
            // adds no result.
            Assert.Equal(request == "show" ? 2 : 1, results.Count);

            provider.IsReady = true;
            // The unit must still accept a new show afterwards, which a stuck request would
            // prevent.
            unit.Show();
            Sim.Until(() => provider.Shows == 2);
        });

    [Theory]
    [InlineData(AdState.Finished)]
    [InlineData(AdState.ShowFailed)]
    public void AShowAskedForAsAShowEndsIsANewShowAnsweredWithItsOwnResult(AdState end) => Sandbox.Run(() =>
    {
        var provider = new Provider { IsReady = true };
        var unit = Start(provider);
        List<(int, IInterstitialAdResult)> answers = [];
        // Lets Retry act once. In the Finished case the second show's end calls it again, and
        // without the flag that would start a third show.
        var isRetrying = true;
        void Retry()
        {
            if (!isRetrying)
                return;

            isRetrying = false;
            provider.IsReady = true;
            unit.Show(result => answers.Add((2, result)));
        }

        if (end == AdState.Finished)
            unit.Finished += _ => Retry();
        else
            unit.ShowFailed += Retry;
        unit.Show(result => answers.Add((1, result)));
        Sim.Until(() => provider.Shows == 1);
        // Kept now, because the provider has another current result once the second show runs.
        var first = provider.CurrentResult;
        provider.SetState(end);
        Sim.Until(() => provider.Shows == 2);
        // The second show is already up, yet only the first request has been answered, and with
        // its own result.
        Assert.Equal([(1, first)], answers);
        Assert.Equal(end == AdState.Finished, first.WasSuccess);

        provider.SetState(AdState.Finished);
        Assert.Equal([(1, first), (2, provider.CurrentResult)], answers);
        Assert.True(answers[1].Item2.WasSuccess);
    });

    [Fact]
    public void AShowAskedForAsAShowFailsAtOnceStartsAShowOfItsOwn() => Sandbox.Run(() =>
    {
        // The provider fails inside its own show, while the request that asked for it has yet to return.
        var provider = new Provider { IsReady = true, BreaksOnShow = true };
        var unit = Start(provider);
        MediationOnlySelector<IInterstitialAdResult>.DelayMs = 100;
        Sim.ExpectError("broken view");
        List<(int, bool)> answers = [];
        var isRetrying = true;
        unit.ShowFailed += () =>
        {
            if (!isRetrying)
                return;

            // Cleared before Show is called, since a show can fail inside that very call and raise
            // this event again.
            isRetrying = false;
            (provider.BreaksOnShow, provider.IsReady) = (false, true);
            unit.Show(result => answers.Add((2, result.WasSuccess)));
        };
        unit.Show(result => answers.Add((1, result.WasSuccess)));
        Sim.Until(() => provider.Shows == 1);
        provider.SetState(AdState.Finished);
        // The failure must go to the first request alone. If the retry joined the failing show, it
        // would be answered with false as well.
        Assert.Equal([(1, false), (2, true)], answers);
    });

    [Fact]
    public void EveryRequestThatJoinedAShowIsAnsweredThoughAnEarlierCallbackThrows() => Sandbox.Run(() =>
    {
        var provider = new Provider { IsReady = true };
        var unit = Start(provider);
        List<IInterstitialAdResult> answers = [];
        // The callback that throws is registered first, so the answer to the second request
        // depends on the unit going on after it.
        unit.Show(_ => throw new IOException("caller"));
        Sim.Until(() => provider.Shows == 1);
        unit.Show(answers.Add);
        List<AdState> states = [];
        unit.StateChanged += states.Add;

        Sim.ExpectError("caller");
        provider.SetState(AdState.Finished);
        Assert.Same(provider.CurrentResult, Assert.Single(answers));
        // One Finished and nothing more: the exception neither repeats the end nor turns it into a
        // failed show.
        Assert.Equal([AdState.Finished], states);
        Sim.Until(() => unit.IsReady);
    });

    [Theory]
    [InlineData("Finished")]
    [InlineData("StateChanged")]
    [InlineData("PrepareFailed")]
    public void AListenerThatThrowsCostsNoRequestItsAnswerAndTheUnitNotItsNextPrepare(string listener) => Sandbox.Run(() =>
    {
        var provider = new Provider { IsReady = true };
        var unit = Start(provider);
        unit.Prepare();
        Sim.Until(() => unit.IsReady);
        var heard = 0;
        switch (listener)
        {
            case "Finished":
                unit.Finished += _ => throw new IOException("listener");
                break;
            case "StateChanged":
                unit.StateChanged += state =>
                {
                    if (state is AdState.Finished or AdState.PrepareFailed)
                        throw new IOException("listener");
                };
                break;
            default:
                unit.PrepareFailed += () => throw new IOException("listener");
                break;
        }

        // Added after the listener that throws, so in the StateChanged case it hears the state
        // only if each listener is called separately.
        unit.StateChanged += state => heard += state is AdState.Finished or AdState.PrepareFailed ? 1 : 0;
        Sim.ExpectError("listener");
        List<bool> answers = [];
        if (listener == "PrepareFailed")
        {
            (provider.IsReady, provider.HasFill) = (false, false);
            provider.SetState(AdState.Preparing);
            unit.Prepare(answers.Add);
            Sim.Until(() => answers.Count > 0);
            Assert.Equal([false], answers);
            var prepares = provider.PrepareTimes.Count;
            // The first retry is due after about 0.1 seconds, so one second is ample.
            Sim.Seconds(1);
            Assert.True(provider.PrepareTimes.Count > prepares, "The failed prepare was not tried again.");
        }
        else
        {
            unit.Show(result => answers.Add(result.WasSuccess));
            // This prepare comes with the show, so it has no answer yet when the show ends, and
            // gets one when the unit is ready again.
            unit.Prepare(answers.Add);
            Sim.Until(() => provider.Shows == 1);
            provider.SetState(AdState.Finished);
            Assert.Equal([true], answers);
            // Takes the ready ad away, so that the readiness awaited next has to come from a new
            // prepare.
            provider.IsReady = false;
            Sim.Until(() => unit.IsReady);
            Assert.Equal([true, true], answers);
        }

        Assert.True(heard > 0);
    });

    [Fact]
    public void AnEndThatAProviderReportsWhenNoShowIsUnderWayCountsForNothing() => Sandbox.Run(() =>
    {
        var provider = new Provider { IsReady = true };
        var unit = Start(provider);
        List<IInterstitialAdResult> answers = [];
        unit.Show(answers.Add);
        Sim.Until(() => provider.Shows == 1);
        provider.SetState(AdState.Finished);

        // The next show is still getting its ad when the provider reports the end again.
        provider.LoadMs = 1000;
        unit.Show(answers.Add);
        // Half of the one-second load, so the stray end arrives while the second show is still
        // waiting for its ad.
        Sim.Seconds(0.5f);
        provider.SetState(AdState.Finished);
        // The stray end must not answer the second request, which would otherwise get a result for
        // an ad that never appeared.
        Assert.Single(answers);

        Sim.Until(() => provider.Shows == 2);
        provider.SetState(AdState.Finished);
        Assert.Equal(2, answers.Count);
        Assert.NotSame(answers[0], answers[1]);
    });

    [Fact]
    public void APrepareThatTakesOverTheFirstPassIsAnsweredByItsOwnPass() => Sandbox.Run(() =>
    {
        var provider = new Provider { LoadMs = 300 };
        var unit = Start(provider);
        List<bool> answers = [];
        // Adds a false if the pass that was taken over reports a failure, which would spoil the
        // single expected answer.
        unit.PrepareFailed += () => answers.Add(false);
        unit.StartUntrackedPass();
        // The first pass is a third of the way through its load of 300 milliseconds when the
        // request arrives.
        Sim.Seconds(0.1f);
        unit.Prepare(answers.Add);
        Sim.Seconds(1);

        Assert.Equal([true], answers);
        Assert.True(unit.IsReady);
    });

    [Theory]
    [InlineData("the show ends", true)]
    [InlineData("a stop", false)]
    public void APrepareRefusedDuringAShowIsAnsweredAfterItWhateverTheSettings(string then, bool answer) => Sandbox.Run(() =>
    {
        var provider = new Provider { IsReady = true };
        // With automatic preparing off, a prepare after the show can only come from the request
        // made during it.
        var unit = Start(provider, autoPrepare: false);
        unit.Show();
        Sim.Until(() => provider.Shows == 1);
        List<bool> answers = [];
        unit.Prepare(answers.Add);
        Sim.Seconds(1);
        Assert.Empty(answers);

        if (then == "a stop")
            unit.Deinitialize();
        // After a stop the ad still reports its end. The prepare has then been answered with false
        // and must not be answered again.
        provider.SetState(AdState.Finished);
        Sim.Seconds(1);
        Assert.Equal([answer], answers);
    });

    [Fact]
    public void AShowThatFindsNoProviderIsAnsweredAtOnceAndNotAgainByTheNextShow() => Sandbox.Run(() =>
    {
        var provider = new Provider { IsReady = true };
        var unit = Start(provider);
        // Emptying the unit's own list leaves the selection with nothing to choose from.
        var list = (List<IAdUnitProvider<IInterstitialAdResult>>)unit.Providers;
        list.Clear();
        List<IInterstitialAdResult> answers = [];
        unit.Show(answers.Add);
        Sim.Frames(2);
        Assert.False(Assert.Single(answers).WasSuccess);

        list.Add(provider);
        unit.Show(answers.Add);
        Sim.Until(() => provider.Shows == 1);
        provider.SetState(AdState.Finished);
        // Had the first callback been kept, the second show would have called it too and there
        // would be three answers.
        Assert.Equal([false, true], answers.Select(result => result.WasSuccess));
    });

    [Fact]
    public void APrepareAskedOfAUnitStoppedDuringASelectionIsAnsweredAtOnce() => Sandbox.Run(() =>
    {
        var provider = new Provider();
        var unit = Start(provider);
        MediationOnlySelector<IInterstitialAdResult>.DelayMs = 1000;
        unit.Prepare();
        Sim.Seconds(0.1f);
        unit.Deinitialize();
        List<bool> answers = [];
        unit.Prepare(answers.Add);
        // Three seconds go past the end of the selection that was open at the stop, so a late
        // second answer would show up.
        Sim.Seconds(3);
        Assert.Equal([false], answers);
    });

    [Fact]
    public void CallbacksAddedFromInsideACallbackAreAnsweredToo() => Sandbox.Run(() =>
    {
        var provider = new Provider();
        var unit = Start(provider);
        var (prepared, shown) = (0, 0);
        // The inner request is added while the outer callbacks are being called, so it is lost if
        // the unit clears its list after calling them.
        unit.Prepare(_ => unit.Prepare(_ => prepared++));
        Sim.Seconds(1);
        Assert.Equal(1, prepared);

        unit.Show(_ => unit.Show(_ => shown++));
        provider.SetState(AdState.Finished);
        // The show asked for inside the callback is a new one, so the provider has to be shown a
        // second time.
        Sim.Until(() => provider.Shows == 2);
        provider.SetState(AdState.Finished);
        Assert.Equal(1, shown);
    });

    [Fact]
    public void AShowThatThrowsEndsAsAFailedShow() => Sandbox.Run(() =>
    {
        var unit = Start(new Provider { IsReady = true, BreaksOnShow = true });
        IInterstitialAdResult? result = null;
        unit.Show(finished => result = finished);

        Sim.ExpectError("Exception while showing broken view");
        // The result names the state it failed in, while the text of the exception goes to the
        // log.
        Assert.Equal((false, " [ShowFailed]"), (result?.WasSuccess, result?.ErrorDescription));
    });

    [Fact]
    public void AShowThatEndsWithoutAResultStillEndsAndTheUnitPreparesAgain() => Sandbox.Run(() =>
    {
        // With the services running, every listener of the unit hears the missing result, and each reads it as a failed show.
        AdsRig.Start();
        VOSKA.StartVOSKA();
        List<string> events = [];
        VOSKA.InterstitialCloseEvent += () => events.Add("closed");
        var provider = new Provider { IsReady = true };
        var unit = AdsRig.Interstitial;
        ((List<IAdUnitProvider<IInterstitialAdResult>>)unit.Providers).Insert(0, provider);
        // The tester's log is one of the listeners that must cope with the null result.
        var log = new AdUnitControllerLogFoldout<IInterstitialAdResult>(new ElementFactory(new Node()), parent: null, isOpen: true);
        List<AdState> states = [];
        unit.StateChanged += states.Add;
        List<IInterstitialAdResult?> ends = [];
        unit.Finished += ends.Add;
        unit.Show(ends.Add);
        Sim.Until(() => provider.Shows > 0);

        var prepares = provider.PrepareTimes.Count;
        provider.CurrentResult = null!;
        Sim.ExpectError("Finished called with null result");
        provider.SetState(AdState.Finished);
        // Both the event and the callback of the request hear the end, each with null.
        Assert.Equal([null, null], ends);
        Assert.Equal(AdState.Finished, states[^1]);
        Assert.Equal(AdState.Default, unit.State);
        // The close event stands for an ad that was really shown, so a failed show raises none.
        Assert.Empty(events);
        Assert.Contains("← Finished Success:False Clicked:False  \n", log.Root.Texts());

        Sim.Seconds(1);
        Assert.True(provider.PrepareTimes.Count > prepares);
        Assert.Equal(1, AdsRig.Count("analytics", "ad_fail ad_type=interstitial"));
    });

    [Fact]
    public void ARequestMadeAsTheUnitStartsSavesItsFirstPass() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided(settings: AdsRig.Settings(AdsRig.MediationOnly));
        Sim.Seconds(1);
        // Counted after the first start has settled, so the difference below belongs to the
        // restart alone.
        var selections = MediationOnlySelector<IInterstitialAdResult>.Selections;

        // A restart starts the units inside this call, so the request comes in the very frame that they start.
        Core.Deinitialize(() =>
        {
            Core.Initialize();
            AdsRig.Interstitial.Prepare();
        });
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Seconds(1);

        // One pass and not two: the request takes the place of the first pass that the unit would
        // run by itself.
        Assert.Equal(selections + 1, MediationOnlySelector<IInterstitialAdResult>.Selections);
        Assert.True(AdsRig.Interstitial.IsReady);
    });

    [Fact]
    public void AfterRestartsAShowEndsOnlyInTheUnitsOfTheCurrentStartAndOneUnderWayAtAStopIsStillAnswered() => Sandbox.Run(() =>
    {
        AdsRig.Start();
        // Two restarts, so that units left over from earlier starts would announce the next ad
        // more than once.
        for (var restart = 0; restart < 2; restart++)
        {
            Core.Deinitialize(Core.Initialize);
            Sim.UntilWorkersDeliver(() => Core.IsInitialized);
            Sim.Seconds(1);
        }

        List<bool> announced = [];
        AdsRig.Service.FullscreenAdShown += announced.Add;
        List<IInterstitialAdResult> answers = [];
        AdsRig.Interstitial.Show(answers.Add);
        AdsRig.WatchAd();
        // True as the ad opens and false as it closes, once each.
        Assert.Equal([true, false], announced);

        // The ad on screen at the stop ends after the restart, in the unit that showed it.
        AdsRig.Interstitial.Show(answers.Add);
        Sim.Until(() => AdsRig.IsAdUp);
        // The stop comes while the ad is up, so the old unit has to keep its request until the ad
        // ends.
        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        AdsRig.WatchAd();
        Assert.Equal([true, true], answers.Select(result => result.WasSuccess));
    });

    [Fact]
    public void AReadyHeldBackByAShowIsDeliveredOnceThoughItsHandlerFails() => Sandbox.Run(() =>
    {
        var provider = new Provider();
        var unit = Start(provider);
        unit.Show();
        Sim.Until(() => provider.Shows == 1);

        var readies = 0;
        unit.Ready += () =>
        {
            // Throws on the first call only, so a repeated delivery would be counted rather than
            // fail in the same way.
            if (++readies == 1)
                throw new IOException("handler");
        };
        // Arrives during the show and is therefore held until the show has ended.
        provider.SetState(AdState.Ready);
        Sim.ExpectError("IOException: handler");
        provider.SetState(AdState.Finished);
        Sim.Frames(2);
        Assert.Equal(1, readies);

        unit.Show();
        Sim.Until(() => provider.Shows == 2);
        var before = readies;
        provider.SetState(AdState.Finished);
        Sim.Frames(2);
        // The second show held no Ready back, so its end must not deliver the earlier one again.
        Assert.Equal(before, readies);
    });

    [Fact]
    public void PassesThatOverlapHearTheProviderOnce() => Sandbox.Run(() =>
    {
        var provider = new Provider { IsReady = true };
        var unit = Start(provider);
        // The delay keeps the first pass selecting while the second starts, so the two overlap.
        MediationOnlySelector<IInterstitialAdResult>.DelayMs = 100;
        unit.StartUntrackedPass();
        unit.Prepare();
        Sim.Seconds(1);

        var clicks = 0;
        unit.Clicked += () => clicks++;
        provider.SetState(AdState.Clicked);
        // If each pass had subscribed to the provider, one click would be heard twice.
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void TheFrameworksOwnUnitsComeBeforeThoseThatCrossPromotionAdds() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        string[] expected = ["IAppOpenAdResult", "IBannerAdResult", "IInterstitialAdResult", "IRewardedAdResult", "IMoreGamesAdResult"];

        Assert.Equal(expected, AdvertisementsService.GetAdResultTypes().Select(type => type.Name));
        // A new configuration node lists its rows in the same order as the service.
        Assert.Equal(expected, new AdvertisementsConfigNode().adUnitConfigs!.Select(row => row!.adUnitResultType));
    });

    /// <summary>
    /// The selector name comes from the settings. A null error means that the case looks for no
    /// particular message, just that the unit becomes ready.
    /// </summary>
    [Theory]
    [InlineData("", "No selector type set")]
    [InlineData("No.Such.Selector`1", "Could not find selector type")]
    [InlineData("System.Collections.Generic.List`1", null)]
    [InlineData("Halvex.Tests.Ads.AdUnitTests+Trap`1", null)]
    [InlineData("Halvex.Advertisements.InterstitialController", null)]
    [InlineData("Halvex.Advertisements.FirstReadySelector`1", null)]
    public void AnUnusableSelectorIsNeverConstructedAndTheUnitStillServesAds(string selector, string? error) => Sandbox.Run(() =>
    {
        if (error is not null)
            Sim.TolerateError(error);
        // A generic name without its arguments also says so on the way.
        Sim.TolerateError("Invalid generic arguments format for type 'No.Such.Selector'");
        ServicesRig.StartDecided(settings: AdsRig.Settings(selector));

        Sim.Until(() => AdsRig.Interstitial.IsReady);
        Assert.True(error is null || Sim.Logged(error));
    });

    [Fact]
    public void AUnitWithoutARowDoesNotStopTheFramework() => Sandbox.Run(() =>
    {
        Sim.TolerateError("No config found for type");
        // The settings have a row for banners alone, so the interstitial awaited below has to work
        // without one.
        ServicesRig.StartDecided(
            settings: """{"AdvertisementsConfigNode": {"adUnitConfigs": [{"adUnitResultType": "IBannerAdResult"}]}}""");

        Sim.Until(() => AdsRig.Interstitial.IsReady);
        Assert.True(Sim.Logged("Halvex.Advertisements.IAppOpenAdResult"));
    });

    [Fact]
    public void AUnitWhoseControllerCannotBeMadeIsLeftOutAndTheServiceStillStarts() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided(
            settings: AdsRig.Settings(AdsRig.MediationOnly, sections: AdsRig.InfoLines),
            arrange: () => ReflectionUtility.AddModule(UnitWithoutAUsableController()));

        Assert.True(AdsRig.Service.IsInitialized);
        Assert.True(Sim.Logged("[AdvertisementsService:Initialize] Failed creating an instance of AdUnitController<IOddAdResult>"));
        Assert.True(Sim.Logged("[AdvertisementsService] Controller not created for Odd.IOddAdResult"));
        // A unit that did get its controller still becomes ready, so the failure stays with the
        // odd one.
        Sim.Until(() => AdsRig.Interstitial.IsReady);
    });

    /// <summary>A module with an ad unit whose controller takes an argument, made here so that no other test finds the unit.</summary>
    private static Assembly UnitWithoutAUsableController()
    {
        var module = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Odd"), AssemblyBuilderAccess.Run).DefineDynamicModule("Odd");
        // The interface has to be finished by CreateType before it can close the generic
        // controller, whose constructor is then looked up by ordinary reflection.
        var result = module.DefineType(
            "Odd.IOddAdResult", TypeAttributes.Public | TypeAttributes.Interface | TypeAttributes.Abstract, null, [typeof(IAdResult)])
            .CreateType();
        var baseType = typeof(AdUnitController<>).MakeGenericType(result);
        var controller = module.DefineType("Odd.OddController", TypeAttributes.Public | TypeAttributes.Class, baseType);
        // The sole constructor takes an int, so creating the controller without arguments fails.
        var constructor = controller.DefineConstructor(MethodAttributes.Public, CallingConventions.Standard, [typeof(int)]);
        var code = constructor.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        // The body calls the non-public base constructor and ignores the int, which keeps the type
        // itself valid to load.
        code.Emit(OpCodes.Call, baseType.GetConstructor(BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes)!);
        code.Emit(OpCodes.Ret);
        controller.CreateType();
        return module.Assembly;
    }

    /// <summary>
    /// Resets the core without starting the services, then makes a unit whose only provider is the
    /// given one. A test that needs a selection delay sets it after this call.
    /// </summary>
    private static Unit<IInterstitialAdResult> Start(Provider provider, bool autoPrepare = true)
    {
        CoreRig.PrepareIdle();
        return new Unit<IInterstitialAdResult>(provider, autoPrepare);
    }

    private sealed class Unit<T> : AdUnitController<T> where T : class, IAdResult
    {
        /// <summary>
        /// Fills the inherited fields directly, so neither the settings nor a search for providers
        /// has a say in the unit.
        /// </summary>
        public Unit(IAdUnitProvider<T> provider, bool autoPrepare = true) =>
            (providers, currentSelector, prepareOnFinished) = ([provider], new MediationOnlySelector<T>(), autoPrepare);

        /// <summary>
        /// Starts a pass with no callback and without waiting for it, like one that no request
        /// asked for.
        /// </summary>
        public void StartUntrackedPass() => PrepareInternal("first", immediate: false).Forget();
    }

    private sealed class Trap<T>
    {
        /// <summary>
        /// Logging an error makes a construction visible to the test, which neither expects nor
        /// tolerates this message.
        /// </summary>
        public Trap() => EngineLog.Error($"Constructed for {typeof(T)}");
    }
}
