/*
 * Follows a player's consent from the dialog to the services that depend on it. CoreRig.Start
 * leaves the first dialog open for Press to answer, while StartDecided begins with the answers
 * already given. The broker stores and announces the decisions, and the tests read their effect
 * from the local SDKs' flags through AssertCollecting and from the journals those SDKs write. Time
 * moves only through Sim, where a step of 12 seconds outlasts the wait for an advertising
 * identifier. Tests of failure replace the platform or the identifier source on Phone, often
 * through the arrange callback.
 */
using Halvex.AdvertisingId;
using Halvex.Attribution;
using Halvex.Facebook;
using Halvex.Firebase;
using Halvex.Privacy;
using Platform;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Consent;
using Platform.Device;
using Platform.Records;
using Platform.Social;
using static Halvex.Tests.Services.ServicesRig;

namespace Halvex.Tests.Services;

public sealed class ConsentTests
{
    [Fact]
    public void TheFirstLaunchAsksOnceAndTheAnswerReachesEveryServiceOnEveryLaunch()
    {
        // Both runs share this folder, so the second launch finds the answer stored by the first
        // and opens no dialog.
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            CoreRig.Start();
            Clock.Scale = 0f;
            // The launch has already opened the dialog. This request joins it instead of opening
            // another, and the same button press completes it.
            var overlapping = Broker.AskForConsentAsync(ConsentType.All);
            Assert.Equal(1, DialogCount);
            // The question counts as asked once the dialog is open, before any answer; the
            // services must still be silent at this point.
            Assert.True(Broker.DidAskForConsent(ConsentType.Legal));
            Assert.False(Core.GetService<IAttributionService>()!.IsAttributionProviderStarted);
            Assert.Empty(Journal("analytics") + Journal("attribution"));

            Press("AcceptAll");

            var consents = Sim.Await(overlapping).Consents!;
            // The answer lists the legal decisions first, starting with advertising, and the
            // identifier last. The identifier belongs to no service, so its record has no service
            // id.
            Assert.Equal(new Consent(ConsentType.Legal, DataService.Advertising.TemplateId, ConsentStatus.Granted), consents[0]);
            Assert.Equal(new Consent(ConsentType.AdvertisingIdentifier, ConsentStatus.Granted), consents[^1]);
            AssertCollecting(true);
            Assert.Contains("no_tablet", Journal("analytics"));
        });
        Sandbox.Run(folder, () =>
        {
            CoreRig.Start();
            Assert.Equal(0, DialogCount);
            Sim.Frames(5);
            AssertCollecting(true);
            Assert.Contains("ad_network=organic", Journal("analytics"));
            Assert.Contains("uninstall token set", Journal("attribution"));
        });
    }

    [Fact]
    public void AWithdrawalInTheSecondLayerStopsCollectionForGood() => Sandbox.Run(() =>
    {
        StartDecided();
        var management = Broker.OpenConsentManagementAsync();
        // Each press turns a granted service off. Personalization is not pressed and must still be
        // granted at the end.
        Press(DataService.Advertising.Name);
        Press(DataService.Analytics.Name);
        Press(DataService.Social.Name);
        Press("SaveChoices");
        Sim.Await(management);

        // A game may go on calling the services after the withdrawal. Its own wish for crash
        // reports must not outweigh the refusal, and its events must be dropped.
        Core.GetService<IFirebaseCrashlyticsService>()!.SetCrashlyticsCollectionEnabled(true);
        Core.GetService<IFirebaseService>()!.LogEvent("after_withdrawal");
        Core.GetService<IAttributionService>()!.SendEvent("after_withdrawal");

        AssertCollecting(false);
        Assert.DoesNotContain("after_withdrawal", Journal("analytics") + Journal("attribution"));
        Assert.Equal(ConsentStatus.Granted, Broker.GetConsentStatus(DataService.Personalization.TemplateId));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWishForCrashReportsMadeBeforeTheAnswerWaitsForAGrant(bool isWanted) => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var reporter = (LocalCrashReporter)Phone.Crashes;
        Core.GetService<IFirebaseCrashlyticsService>()!.SetCrashlyticsCollectionEnabled(isWanted);
        // Holds for both wishes, since nothing may be collected before the answer. After the grant
        // the earlier wish decides: true starts collecting, and false keeps it off although the
        // player agreed.
        Assert.False(reporter.IsCollecting);

        Press("AcceptAll");

        Assert.Equal(isWanted, reporter.IsCollecting);
    });

    [Fact]
    public void AWithdrawalWhileARequestWaitsForTheIdentifierIsNotUndoneByThatRequest() => Sandbox.Run(() =>
    {
        // The legal part of this request is already answered as granted; it is kept open by the
        // identifier's question.
        var request = AskForAllWhileTheIdentifierWaits();

        var management = Broker.OpenConsentManagementAsync();
        Press(DataService.Advertising.Name);
        Press(DataService.Analytics.Name);
        Press(DataService.Social.Name);
        Press("SaveChoices");
        Sim.Await(management);
        Assert.False(request.IsCompleted);
        // Outlasts the identifier's wait, which lets the older request finish after the newer
        // decision was saved.
        Sim.Step(12f);

        var answer = Sim.Await(request);
        // If the request applied the legal answers it was started with, collection would be
        // switched on again here.
        AssertCollecting(false);
        Assert.Equal(ConsentStatus.Denied, Broker.GetConsentStatus(DataService.Advertising.TemplateId));
        // The result shows the decisions as they stand now, not as they stood when the request
        // began. The third, granted, is the service that was not pressed, and the last is the
        // identifier, denied because the device never answered.
        Assert.Equal(
            [ConsentStatus.Denied, ConsentStatus.Denied, ConsentStatus.Granted, ConsentStatus.Denied, ConsentStatus.Denied],
            answer.Consents!.Select(consent => consent.Status));
    });

    [Fact]
    public void AUserWhoHasRefusedLeavesNoEventsWhileTheServicesStart() => Sandbox.Run(() =>
    {
        StartDecided(accepts: false, arrange: () => Phone.GameAnalytics.Initialize("", ""));
        Phone.GameAnalytics.LogTutorial(1);
        Sim.Seconds(1);

        AssertCollecting(false);
        // The pattern needs at least one line in each journal and lets every line be nothing but a
        // refusal, so a single event from the start or from LogTutorial would break it.
        Assert.All(["analytics", "game-analytics", "attribution"], name => Assert.Matches(@"^(.* consent False\n)+$", Journal(name)));
    });

    [Fact]
    public void TheSocialServiceGetsItsConsentsAlsoWhenTheGameStartedItFirst() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var social = Core.GetService<IFacebookService>()!;
        var announcements = 0;
        social.SdkInitialized += () => announcements++;
        social.LogLevelEvent(3);
        social.LogPurchase(1f, "USD");
        // The game initializes the SDK before the service does. The service must still hand over
        // the consents and announce the initialization once.
        Phone.Social.Initialize(() => { });
        Press("DeclineAll");
        var sdk = (LocalSocialSdk)Phone.Social;
        // The two flags have different sources: the refused legal consent turns automatic events
        // off, while advertiser tracking follows the identifier and stays on until the device
        // limits it below.
        Assert.Equal((false, true), (sdk.LogsEventsAutomatically, sdk.TracksForAdvertisers));
        Assert.Contains("fb_level=3", Journal("social"));
        Assert.DoesNotContain("purchase", Journal("social"));

        ((LocalAdvertisingIdSource)Phone.AdvertisingId).IsTrackingLimited = true;
        Sim.Await(Broker.AskForConsentAsync(ConsentType.AdvertisingIdentifier));

        Assert.Equal((false, 1), (sdk.TracksForAdvertisers, announcements));
    });

    [Fact]
    public void AListenerThatThrowsCostsTheOthersNothing() => Sandbox.Run(() =>
    {
        Sim.ExpectError("A listener fails.");
        StartDecided();
        List<ConsentType> heard = [];
        // The failing listener is added ahead of the recording one on both events, so a plain call
        // of the event would stop before it reached the recorder.
        Broker.ConsentChanged += _ => throw new InvalidOperationException("A listener fails.");
        Broker.ConsentChanged += heard.Add;
        Broker.ConsentStatusChanged += (_, _, _) => throw new InvalidOperationException("A listener fails.");
        Broker.ConsentStatusChanged += (kind, _, _) => heard.Add(kind);
        Broker.AskForConsentFailed += _ => throw new InvalidOperationException("A listener fails.");

        var answer = Sim.Await(Broker.AskForConsentAsync(ConsentType.AdvertisingIdentifier));

        Assert.Equal(ConsentStatus.Granted, Assert.Single(answer.Consents!).Status);
        // One entry comes from each of the two events.
        Assert.Equal([ConsentType.AdvertisingIdentifier, ConsentType.AdvertisingIdentifier], heard);
    });

    [Fact]
    public void AnIdentifierAnswerThatComesAfterTheFrameworkStoppedIsDropped() => Sandbox.Run(() =>
    {
        StartDecided();
        var service = Core.GetService<IAdvertisingIdService>()!;
        List<ConsentStatus> changes = [];
        // Subscribed after the start, so the grant given there is not in the list and any entry
        // would come from the late answer.
        service.ConsentStatusChanged += changes.Add;
        ((LocalAdvertisingIdSource)Phone.AdvertisingId).IsTrackingLimited = true;
        var fetch = service.GetAdvertisingIdInfoAsync();

        // Stops while the fetch is open. The device now limits tracking, so an answer that was
        // still accepted would turn the cached grant into a refusal.
        Core.Deinitialize();
        Sim.Frames(5);
        // Moves past the identifier's wait as well, so neither a late answer nor a timeout can
        // slip through unnoticed.
        Sim.Step(12f);
        Sim.Frames(5);

        Assert.Equal((ConsentStatus.Granted, true), (service.GetCachedConsentStatus(), fetch.IsCanceled));
        Assert.Empty(changes);
    });

    [Fact]
    public void ARequestUnderWayAtAStopIsAnsweredWithTheLegalAnswersItHas() => Sandbox.Run(() =>
    {
        var request = AskForAllWhileTheIdentifierWaits();

        Core.Deinitialize();
        Sim.Frames(5);

        // No long step is taken here: the stop itself has to end the request, not the identifier's
        // timeout.
        var result = Sim.Await(request, 1f);
        AssertAnsweredWithTheLegalAnswersAlone(result);
    });

    [Fact]
    public void AStopMadeOnTheLegalAnswersEndsTheRequestWithThemAndLogsNoError() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var broker = Broker;
        var request = broker.AskForConsentAsync(ConsentType.All);
        broker.ConsentChanged += kind =>
        {
            // Stops the framework from inside the announcement, while the request is still being
            // handled. The check of IsInitialized keeps a repeated announcement from stopping it
            // twice.
            if (kind == ConsentType.Legal && Core.IsInitialized)
                Core.Deinitialize();
        };

        Press("AcceptAll");

        var result = Sim.Await(request, 1f);
        AssertAnsweredWithTheLegalAnswersAlone(result);
        // The stop came after the decisions were made, so they are reported as granted and not
        // lost.
        Assert.All(result.Consents!, consent => Assert.Equal(ConsentStatus.Granted, consent.Status));
    });

    [Fact]
    public void AFetchCutShortByAStopCostsThoseWaitingForItNoError() => Sandbox.Run(() =>
    {
        var device = new AnswersOnce();
        StartDecided(arrange: () => Phone.AdvertisingId = device);
        // The first fetch was answered and the second never will be, so a fetch is surely open
        // when the framework stops.
        Assert.Equal(2, device.Fetches);

        Core.Deinitialize();
        Sim.Frames(5);
    });

    [Fact]
    public void ADeviceThatStaysSilentCountsAsRefusingOnceTheWaitIsOver() => Sandbox.Run(() =>
    {
        StartDecided();
        // The start went through with a device that answers, so the cached status is granted until
        // this silent source lets the wait run out.
        Phone.AdvertisingId = new SilentIdSource();
        var service = Core.GetService<IAdvertisingIdService>()!;
        var fetch = service.GetAdvertisingIdInfoAsync();

        Sim.Step(12f);
        Sim.Frames(2);

        Assert.Equal((ConsentStatus.Denied, true), (service.GetCachedConsentStatus(), fetch.IsCompleted));
    });

    [Fact]
    public void EventsQueuedBeforeTheSocialServiceRanWaitForItsConsentsAlsoWhenTheGameStartedItFirst() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var social = Core.GetService<IFacebookService>()!;
        // Queued, because the SDK is not running yet. "late" is logged after the game has started
        // the SDK and goes straight through, but the queue must wait for the consents.
        social.LogEvent("early");
        Phone.Social.Initialize(() => { });
        Sim.Frames();
        social.LogEvent("late");
        Assert.DoesNotContain("early", Journal("social"));

        Press("DeclineAll");

        // Fixes the order in the journal: the direct event, then the consent setting, then the
        // queued event. Flushing the queue as soon as the SDK ran would put "early" before the
        // setting.
        Assert.Matches(@"event late\n(.*\n)*.*automatic events False\n(.*\n)*.*event early\n", Journal("social"));
    });

    /// <param name="answer">What the platform answers; null for a platform whose call throws.</param>
    [Theory]
    [InlineData("")]
    [InlineData("{\"consents\": [{")]
    [InlineData("{\"consents\": [null]}")]
    [InlineData(null)]
    public void AnUnreadableAnswerOrAFailedCallEndsTheRequestWithAnErrorAndTheNextViewIsStillAsked(string? answer) => Sandbox.Run(() =>
    {
        // Tolerated and not expected, since the cases fail in different ways: an answer that
        // cannot be read, or a call that throws.
        Sim.TolerateError("OnResponseFailed");
        Sim.TolerateError("The platform is gone.");
        StartDecided(arrange: () => Phone.Consent = new BabblingPlatform(answer));
        List<string> failures = [];
        // Added after the start, whose own failed question is therefore not in the list.
        Broker.AskForConsentFailed += failures.Add;

        var result = Sim.Await(Broker.AskForConsentAsync(ConsentType.All));
        var management = Sim.Await(Broker.OpenConsentManagementAsync());

        // The legal question fails alone. The identifier's view is asked after it and supplies the
        // one consent in the result.
        Assert.Equal([ConsentType.Legal], result.ConsentErrors!.Keys);
        Assert.Equal(ConsentType.AdvertisingIdentifier, Assert.Single(result.Consents!).Type);
        Assert.Equal([result.ConsentErrors[ConsentType.Legal]], failures);
        Assert.True(management.HasError && management.Consents is null);
    });

    /// <summary>What the first listener to hear the player's refusal does from inside the announcement.</summary>
    public enum Reentry
    {
        Nothing,
        Restarts,
        GrantsAgain,
    }

    [Theory]
    [InlineData(Reentry.Nothing)]
    [InlineData(Reentry.Restarts)]
    [InlineData(Reentry.GrantsAgain)]
    public void EachAnswerIsAnnouncedWithTheWholeDecisionStoredAlsoToAListenerThatRestartsOrDecidesAgain(Reentry reentry) =>
        Sandbox.Run(() =>
        {
            StartDecided();
            // Keeps the instance that was running before a restart, as Broker gives another one
            // afterwards.
            var broker = Broker;
            List<(ConsentStatus Told, ConsentStatus[] Stored)> seen = [];
            Dictionary<string, ConsentStatus> lastTold = [];
            broker.ConsentStatusChanged += (_, service, status) =>
            {
                // Notes with each announced status what the broker has stored for all services at
                // that moment. Storing and announcing service by service would show a mixture
                // here.
                seen.Add((status, [.. DataService.All.Select(other => broker.GetConsentStatus(other.TemplateId))]));
                // Only the first announcement acts; otherwise the decision made inside it would
                // set off another, without end.
                if (seen.Count > 1)
                    return;
                if (reentry == Reentry.Restarts)
                    Core.Deinitialize(Core.Initialize);
                if (reentry == Reentry.GrantsAgain)
                    Sim.Await(ManageAndSwitchEveryService(broker));
            };

            // A listener that comes later hears the first answer after the decision made inside it.
            broker.ConsentStatusChanged += (_, service, status) => lastTold[service!] = status;

            Sim.Await(ManageAndSwitchEveryService(broker));
            // A restart may still be under way when the management request ends; in the other
            // cases this is true at once.
            Sim.UntilWorkersDeliver(() => Core.IsInitialized && !Core.IsDeinitializing);
            Sim.Frames(5);

            var decided = reentry == Reentry.GrantsAgain ? ConsentStatus.Granted : ConsentStatus.Denied;
            // With N services, deciding again gives 2N announcements: the first refusal, N grants
            // from the decision made inside it, and the N - 1 left over from the outer one.
            Assert.Equal(DataService.All.Count * (reentry == Reentry.GrantsAgain ? 2 : 1), seen.Count);
            // Those left over are told after the grants are stored, so they too must say granted,
            // not the refusal they were started for.
            Assert.All(seen, answer => Assert.All(answer.Stored, status => Assert.Equal(answer.Told, status)));
            // The later listener hears the outer first answer last. It must be given the status
            // that holds by then, or it would end on a refusal that is no longer true.
            Assert.All(DataService.All, service => Assert.Equal(decided, lastTold[service.TemplateId]));
            Assert.Equal(reentry == Reentry.Restarts, broker != Broker);
            // Asks the current broker, so after a restart this also proves that the decisions were
            // stored and read back.
            Assert.All(DataService.All, service => Assert.Equal(decided, Broker.GetConsentStatus(service.TemplateId)));
            AssertCollecting(decided == ConsentStatus.Granted);
        });

    [Fact]
    public void AConfiguredTypeThatIsNoConsentViewIsNeverConstructed() => Sandbox.Run(() =>
    {
        Sim.TolerateError("not found");
        Sim.TolerateError("unable to ask");
        var row = $$"""{"consentType": "Legal", "consentViewTypeName": "{{typeof(Impostor).FullName}}"}""";
        // The space between the last two braces is needed: in a string opened with $$, two closing
        // braces in a row end an interpolation.
        StartDecided(settings: $$"""{"consent": {"consentTypeViewConfigurations": [{{row}}]} }""");

        var result = Sim.Await(Broker.AskForConsentAsync(ConsentType.Legal));

        // The type exists but is no consent view, so the legal question is left without a view and
        // ends in this error instead of the constructor's exception.
        Assert.Equal(new ConsentViewResult("Unable to ask for consent. Unsupported consent type."), result);
    });

    [Fact]
    public void AFetchOfTheIdentifierThatThrowsBlocksNeitherLegalConsentNorTheNextFetch() => Sandbox.Run(() =>
    {
        Sim.TolerateError("no identifier");
        // Breaks the identifier during the start; the legal decisions must be stored all the same.
        StartDecided(arrange: () => Phone.AdvertisingId = new BrokenIdSource());
        Assert.Equal(ConsentStatus.Granted, Broker.GetConsentStatus(DataService.Analytics.TemplateId));

        Phone.AdvertisingId = new LocalAdvertisingIdSource();
        var service = Core.GetService<IAdvertisingIdService>()!;
        var (first, second) = (service.GetAdvertisingIdInfoAsync(), service.GetAdvertisingIdInfoAsync());

        // Two fetches made at once share one result object. That they finish at all shows that the
        // failed fetch did not stay behind as one still running.
        Assert.Same(Sim.Await(first), Sim.Await(second));
        Assert.Equal(ConsentStatus.Granted, service.GetCachedConsentStatus());
    });

    [Fact]
    public void NoKeyTokenOrIdentifierIsLogged() => Sandbox.Run(() =>
    {
        StartDecided(settings: """
            {"Halvex.FilteredLoggerConfigurator.LoggerConfiguratorConfigNode, LoggerConfigurator":
                {"releaseBuildFilterSettings": {"typeFilter": 7}},
             "appsFlyer": {"devKey": "developer-secret"}, "facebook": {"clientToken": "client-secret"}}
            """);
        // Two secrets come from the settings above and two are handed out by the running services,
        // so both kinds are searched for.
        string[] secrets =
        [
            "developer-secret",
            "client-secret",
            Core.GetService<IFirebaseMessagingService>()!.PushToken!,
            Sim.Await(Core.GetService<IAdvertisingIdService>()!.GetAdvertisingIdInfoAsync()).Id!,
        ];
        var journals = string.Concat(Directory.GetFiles(ServiceFiles.PathOf(""), "*.log").Select(File.ReadAllText));

        // Proves that the token and identifier messages do reach the log. Without this, the search
        // for secrets would also pass if those messages had been filtered out.
        Assert.True(Sim.Logged("OnTokenFetchSucceeded") && Sim.Logged("AdvertisingIdInfoReceived"));
        Assert.All(secrets, secret => Assert.False(Sim.Logged(secret) || journals.Contains(secret)));
    });

    /// <summary>The player opens consent management and turns every service the other way.</summary>
    private static Task<ConsentViewResult> ManageAndSwitchEveryService(IConsentService broker)
    {
        // Presses turn the present choices round, so a first call after a granted start refuses
        // everything and a second grants it again. The task is returned unawaited, and the caller
        // drives the clock until it ends.
        var management = broker.OpenConsentManagementAsync();
        foreach (var service in DataService.All)
            Press(service.Name);
        Press("SaveChoices");
        return management;
    }

    private static void AssertCollecting(bool isExpected)
    {
        // Reads the flags from the SDKs themselves, so a decision that the broker stored but never
        // passed on fails here.
        Assert.Equal(isExpected, ((LocalAppAnalytics)Phone.Analytics).HasConsent);
        Assert.Equal(isExpected, ((LocalAttributionSdk)Phone.Attribution).HasConsent);
        Assert.Equal(isExpected, ((LocalCrashReporter)Phone.Crashes).IsCollecting);
        Assert.Equal(isExpected, ((LocalSocialSdk)Phone.Social).LogsEventsAutomatically);
        // Expected after a refusal too: any answer lets the provider start, and HasConsent carries
        // what the answer was.
        Assert.True(Core.GetService<IAttributionService>()!.IsAttributionProviderStarted);
    }

    public sealed class Impostor
    {
        /// <summary>
        /// Makes a wrong construction visible as an exception instead of a silent success.
        /// </summary>
        public Impostor() => throw new InvalidOperationException("This must never be constructed.");
    }

    private sealed class BrokenIdSource : IAdvertisingIdSource
    {
        /// <summary>
        /// Fails inside the call itself, unlike SilentIdSource, whose call returns normally and
        /// leaves the caller to its timeout.
        /// </summary>
        public void Fetch(Action<AdvertisingIdAnswer> answer) => throw new InvalidOperationException("There is no identifier.");
    }

    /// <summary>Grants the first fetch, which lets cross-promotion ask for the identifier itself, and then says nothing.</summary>
    private sealed class AnswersOnce : IAdvertisingIdSource
    {
        public int Fetches { get; private set; }

        public void Fetch(Action<AdvertisingIdAnswer> answer)
        {
            // The count is compared before it rises, so the first call alone is answered, and that
            // in a posted callback, after Fetch has returned.
            if (Fetches++ == 0)
                MainThread.Post(() => answer(new AdvertisingIdAnswer(IsTrackingLimited: false, "device")));
        }
    }

    /// <summary>
    /// Starts with the decisions stored and a device that never gives the identifier, lets the warm-up fetch give up, and asks
    /// for every kind of consent: the request then waits for the identifier's question.
    /// </summary>
    private static Task<ConsentViewResult> AskForAllWhileTheIdentifierWaits()
    {
        StartDecided(arrange: () => Phone.AdvertisingId = new SilentIdSource());
        // Ends the warm-up fetch first, so that the request made below has to wait on a question
        // of its own.
        Sim.Step(12f);
        Sim.Frames(2);
        var request = Broker.AskForConsentAsync(ConsentType.All);
        // Carries the request past its legal part, which is already decided, up to the
        // identifier's question.
        Sim.Frames(5);
        return request;
    }

    /// <summary>A request cut short before the identifier's answer keeps a decision for every service and fails only that question.</summary>
    private static void AssertAnsweredWithTheLegalAnswersAlone(ConsentViewResult result)
    {
        Assert.Equal([ConsentType.AdvertisingIdentifier], result.ConsentErrors!.Keys);
        // Compares ids in the order of DataService.All, so a missing service, a changed order or
        // an added identifier record fails.
        Assert.Equal(DataService.All.Select(service => service.TemplateId), result.Consents!.Select(consent => consent.ServiceIdentifier));
    }

    private sealed class SilentIdSource : IAdvertisingIdSource
    {
        /// <summary>
        /// Never calls back, so a fetch can end only by timeout or by a stop.
        /// </summary>
        public void Fetch(Action<AdvertisingIdAnswer> answer)
        {
        }
    }

    private sealed class BabblingPlatform(string? answer) : IConsentPlatform
    {
        public void ShowFirstLayerIfNeeded(IConsentListener listener, bool pauseGame, int layout, bool force) => Answer(listener);

        public void ShowSecondLayer(IConsentListener listener, bool pauseGame) => Answer(listener);

        public void Reinitialize(string? ruleSetId) => throw new NotSupportedException();

        private void Answer(IConsentListener listener)
        {
            // Throws during the call for null, and otherwise posts the text, so both a broken call
            // and a bad answer that comes later are covered.
            if (answer is null)
                throw new InvalidOperationException("The platform is gone.");
            MainThread.Post(() => listener.ResponseReceived(answer));
        }
    }
}
