/*
 * Runs the game in a sandbox against local parts of the phone and checks how consent, restarts of
 * the framework and outages of single services affect it. A test begins with Game.Start, or with
 * Game.Launch and Game.PassLoading where it must act before loading ends, and then moves frames
 * and time by hand, because answers arrive later than the calls that ask for them. What a service
 * was told is read from its local part or its journal file. Proxies put on Phone make a service
 * throw or stay silent. RestartRows holds the checks that the restart tests share.
 */
using System.Reflection;
using Halvex;
using Halvex.Firebase;
using Halvex.GameServices;
using Halvex.Privacy;
using Halvex.RateMe;
using Platform;
using Platform.Ads;
using Platform.Analytics;
using Platform.Attribution;
using Platform.Consent;
using Platform.Device;
using Platform.Notifications;
using Platform.Records;
using Platform.Social;
using Platform.Views;

namespace Velmora.Tests.Run;

public sealed partial class OutsideServicesTests
{
    /// <summary>
    /// Reads Phone at each use, so it follows whatever part is set there now. The cast throws when
    /// a proxy has taken the local part's place.
    /// </summary>
    private static LocalMediationSdk Mediation => (LocalMediationSdk)Phone.Mediation;
    private static LocalCrashReporter Crashes => (LocalCrashReporter)Phone.Crashes;

    /// <summary>The player's decision for every service, made in consent management as they would make it from the settings.</summary>
    private static void Decide(bool accepts)
    {
        // The call is not awaited, so a frame must pass before there is a question to decide. The
        // frames after the decision let the answer travel on to the services.
        global::Core.GetService<IConsentService>()!.OpenConsentManagementAsync().Forget();
        Sim.Frames();
        ((LocalConsentPlatform)Phone.Consent).Decide(_ => accepts);
        Sim.Frames(3);
    }

    /// <summary>Switches advertising off through consent management, as the player would from the settings.</summary>
    private static void WithdrawAdvertising()
    {
        global::Core.GetService<IConsentService>()!.OpenConsentManagementAsync().Forget();
        Sim.Frames();
        // A tap flips the switch, so this withdraws consent only if advertising is granted when it
        // is called.
        Finger.Tap("Advertising/Switch");
        Finger.Tap("SaveChoices");
        Sim.Frames(3);
    }

    [Fact]
    public void LoadingWaitsForConsentAndTheAnswerAndItsWithdrawalReachMediation()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Launch();
            Sim.Seconds(6f);
            // Six seconds bring loading to the open question. Comparing with true lets mediation
            // have either no answer yet or a refusal, but not a grant.
            Assert.False(UserConsentHandler.IsAllConsentRequirementsMet() || Mediation.HasConsent == true);
            Game.PassLoading();
            Assert.True(Mediation.HasConsent);

            WithdrawAdvertising();
            Assert.False(Mediation.HasConsent);
        });
        // The same folder carries the stored refusal into a second run. The check comes as soon as
        // mediation is initialized, without passing the loading screen, so the answer cannot come
        // from a new decision.
        Sandbox.Run(folder, () =>
        {
            Game.Launch();
            Sim.Until(() => Mediation.IsInitialized, 6f);
            Assert.False(Mediation.HasConsent);
        });
    }

    [Fact]
    public void AWithdrawalWhileTheFirstQuestionWaitsForTheDeviceIsTheAnswerTheGameKeeps() => Sandbox.Run(() =>
    {
        Game.Launch();
        // This source never calls back, so after AcceptAll the consent procedure stays open. That
        // leaves a gap between giving the answer and OnConsent, in which the player can still
        // change it.
        Phone.AdvertisingId = new SilentDevice();
        Sim.Seconds(6f);
        bool? stored = null;
        UserConsentHandler.OnConsent += () => stored = UserConsentHandler.IsGDPRAccepted();
        Finger.Tap("AcceptAll");
        Sim.Frames(3);
        Assert.True(Mediation.HasConsent);

        WithdrawAdvertising();
        // Null shows that OnConsent has not fired, although mediation already had the grant. By
        // the end of PassLoading it must have fired and read the withdrawn value, so stored goes
        // from null to false.
        Assert.Null(stored);
        Game.PassLoading();

        Assert.Equal((false, false, false), (stored, UserConsentHandler.IsGDPRAccepted(), Mediation.HasConsent));
    });

    [Fact]
    public void ARestartWhileTheFirstQuestionWaitsForTheDeviceStillEndsItWithTheAnswerGiven() => Sandbox.Run(() =>
    {
        Game.Launch();
        Phone.AdvertisingId = new SilentDevice();
        Sim.Seconds(6f);
        var isAnswered = false;
        UserConsentHandler.OnConsent += () => isAnswered = true;
        Finger.Tap("AcceptAll");
        Sim.Frames(3);

        // The answer is the game's as soon as it is given, while the question still waits for the device.
        Assert.True(UserConsentHandler.IsGDPRAccepted() && !isAnswered);

        // Initialize is handed over as a callback instead of being called on the next line,
        // because the stop need not be finished when Deinitialize returns.
        global::Core.Deinitialize(() => global::Core.Initialize());
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Sim.Frames(3);

        Assert.True(UserConsentHandler.IsGDPRAccepted() && isAnswered);
        Game.PassLoading();
        Assert.Equal((true, true), (Mediation.HasConsent, ((LocalAppAnalytics)Phone.Analytics).HasConsent));
    });

    [Fact]
    public void ARestartOfTheFrameworkPassesTheStoredAnswerOnAgainAndThenItsWithdrawal() => Sandbox.Run(() =>
    {
        Game.Launch();
        Game.PassLoading();
        (string Journal, string Line)[] answers =
        [
            ("analytics", "consent True"), ("crashes", "collection True"), ("attribution", "initialize"),
            ("social", "automatic events True"), ("mediation", "consent True"),
        ];
        // Journals keep the lines of the first start, so their lengths are noted before the
        // restart. The later slice from that length holds only what the restart wrote, and an old
        // line cannot satisfy the check.
        var lengths = answers.Select(answer => Journal(answer.Journal).Length).ToList();
        var broker = global::Core.GetService<IConsentService>();

        global::Core.Deinitialize(() => global::Core.Initialize());
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Sim.Frames(5);

        var restarted = global::Core.GetService<IConsentService>()!;
        // A new broker object proves that the services were built again. Its granted status, with
        // no dialog on screen, proves that the answer was restored and not asked for a second
        // time.
        Assert.NotSame(broker, restarted);
        Assert.Equal(ConsentStatus.Granted, restarted.GetConsentStatus(DataService.Analytics.TemplateId));
        Assert.Empty(Scene.FindAll<ConsentDialog>(includeInactive: false));
        Assert.All(answers.Zip(lengths), pair => Assert.Contains(pair.First.Line, Journal(pair.First.Journal)[pair.Second..]));

        restarted.OpenConsentManagementAsync().Forget();
        Sim.Frames();
        foreach (var service in new[] { DataService.Advertising, DataService.Analytics, DataService.Social })
            Finger.Tap($"{service.Name}/Switch");
        Finger.Tap("SaveChoices");
        Sim.Frames(3);

        // Three switches were tapped but six values must turn false: attribution, crash collection
        // and the game's own stored answer have no tap of their own here and must follow from
        // those three.
        Assert.Equal(
            (false, false, false, false, false, false),
            (Mediation.HasConsent, ((LocalAppAnalytics)Phone.Analytics).HasConsent, ((LocalAttributionSdk)Phone.Attribution).HasConsent,
                ((LocalCrashReporter)Phone.Crashes).IsCollecting, ((LocalSocialSdk)Phone.Social).LogsEventsAutomatically,
                UserConsentHandler.IsGDPRAccepted()));
    });

    [Fact]
    public void CrashesAreCollectedOnlyWhileThePlayersAnswerIsAGrant()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            // The loading screen has faded out and asked for collection; the question is still open.
            Game.Launch();
            Sim.Seconds(6f);
            Assert.Single(Scene.FindAll<ConsentDialog>(includeInactive: false));
            Assert.False(Crashes.IsCollecting);

            Game.PassLoading();
            Assert.True(Crashes.IsCollecting);

            Decide(accepts: false);
            Assert.False(Crashes.IsCollecting || UserConsentHandler.IsGDPRAccepted());
        });
        Sandbox.Run(folder, () =>
        {
            Sim.TolerateError("OnResponseFailed");
            // Set before the game resumes, so the first request of this run already fails. The
            // refusal stored by the run before must then stand, with the consent requirements met
            // and crash collection off.
            Phone.Consent = new FailingPlatform();
            Game.Resume();
            Game.SkipTime(TimeSpan.FromSeconds(30));

            Assert.True(UserConsentHandler.IsAllConsentRequirementsMet() && !UserConsentHandler.IsGDPRAccepted());
            Assert.False(Crashes.IsCollecting);
        });
    }

    /// <summary>
    /// Each outside service that the game reaches through the framework, after restarts of the framework as the tester console's
    /// "Core Reinit" makes them: it still reaches the game, and what the game asks of it reaches the service of the start that runs,
    /// once.
    /// </summary>
    public static TheoryData<string> RestartedServices => [.. RestartRows.Keys];

    [Theory]
    [MemberData(nameof(RestartedServices))]
    public void EachServiceStillReachesTheGameAndHearsItAfterRestarts(string service) => Sandbox.Run(() =>
    {
        var row = RestartRows[service];
        Game.Start();
        // Two rounds, because a handler that is left behind or attached again by a restart shows
        // up as a count above one in the rows that count events.
        for (var restart = 1; restart <= 2; restart++)
        {
            row.BeforeRestart?.Invoke(restart);
            global::Core.Deinitialize(global::Core.Initialize);
            // Waiting for both flags keeps the wait from ending while the stop is still under way.
            Sim.UntilWorkersDeliver(() => global::Core.IsInitialized && !global::Core.IsDeinitializing);
            Game.Settle();
            row.Check(restart);
        }
    });

    [Fact]
    public void AStartStoppedAgainAsItSucceedsLeavesTheGameToTheStartAfterIt() => Sandbox.Run(() =>
    {
        // Heard before any of the game's own handlers, as the framework's services are.
        GameApp.Launch(Sim.Options());
        var stopsLeft = 0;
        global::Core.InitializationSucceeded += () =>
        {
            // With stopsLeft at 0 the test is false, so the first start goes through and the
            // counter drops to -1. Set to 1 below, it stops one start, since 1 > 0, and is then 0,
            // which lets the following start succeed.
            if (stopsLeft-- > 0)
                global::Core.Deinitialize();
        };
        Game.PassLoading();

        stopsLeft = 1;
        global::Core.Deinitialize(global::Core.Initialize);
        // The stop made in the handler has no callback, so nothing starts the framework again. The
        // test waits until it is fully down and then starts it by hand.
        Sim.Until(() => !global::Core.IsInitialized && !global::Core.IsDeinitializing);
        global::Core.Initialize();
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Game.Settle();

        // Both rows count events, so they fail on a handler lost with the stopped start as well as
        // on one attached twice.
        RestartRows["push"].Check(1);
        RestartRows["sign-in"].Check(1);
    });

    [Fact]
    public void ACrashReporterThatIsDownCostsThePushMessagesNothingAtStartAndAfterARestart() => Sandbox.Run(() =>
    {
        Sim.TolerateError("The service is down.");
        // Replaced before Game.Start, so the first start already meets the outage. The numbers 0
        // and 1 passed to the push row only keep the titles of the two messages apart.
        Phone.Crashes = DispatchProxy.Create<ICrashReporter, Outage>();
        Game.Start();
        RestartRows["push"].Check(0);

        global::Core.Deinitialize(global::Core.Initialize);
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized && !global::Core.IsDeinitializing);
        Game.Settle();
        RestartRows["push"].Check(1);
    });

    /// <param name="BeforeRestart">What the row sets up before each restart, with the restart's number.</param>
    /// <param name="Check">What must hold after each restart, with its number.</param>
    public sealed record RestartRow(Action<int> Check, Action<int>? BeforeRestart = null);

    /// <summary>
    /// The keys are also the theory's data, so an added row is tested without further wiring. A row
    /// runs once per restart in the same sandbox, so one that refuses consent must grant it again
    /// at its end, or the next round would begin with a refusal.
    /// </summary>
    private static readonly Dictionary<string, RestartRow> RestartRows = new()
    {
        ["consent"] = new(_ =>
        {
            Decide(accepts: false);
            Assert.False(UserConsentHandler.IsGDPRAccepted() || Mediation.HasConsent == true);
            var answers = 0;
            // A refusal is an answer too: with one stored, the procedure must still call back, and
            // only once however many starts there have been.
            UserConsentHandler.InitUserConsentProcedure(() => answers++);
            Game.Settle();
            Assert.Equal(1, answers);
            Decide(accepts: true);
            Assert.True(UserConsentHandler.IsGDPRAccepted() && Mediation.HasConsent == true);
        }),
        ["push"] = new(restart =>
        {
            // The log still holds tokens from earlier starts, so only the difference counts. One
            // fetch must add one line: none would mean a lost listener, two would mean that a
            // listener of an earlier start still hears.
            var tokens = Sim.Log.Count(entry => entry.Message.Contains("Received Registration Token"));
            Phone.Push.FetchToken();
            Directory.CreateDirectory(ServiceFiles.PathOf("inbox"));
            File.WriteAllText(ServiceFiles.PathOf("inbox/news.json"), $$$"""{"data": {"zintara.title": "News {{{restart}}}"}}""");
            Game.Settle();
            Game.SkipTime(TimeSpan.FromSeconds(1));

            Assert.Equal(tokens + 1, Sim.Log.Count(entry => entry.Message.Contains("Received Registration Token")));
            // Messages of an earlier round may still be pending, so the title carries the
            // restart's number and Single looks at this round's message alone.
            Assert.Single(((LocalNotifications)Phone.Notifications).Pending, pending => pending.Notification.Title == $"News {restart}");
        }),
        ["crash reporting"] = new(_ =>
        {
            Assert.True(Crashes.IsCollecting);
            Decide(accepts: false);
            Assert.False(Crashes.IsCollecting);
            Decide(accepts: true);
            Assert.True(Crashes.IsCollecting);
        }),
        ["analytics"] = new(restart =>
        {
            AnalyticsManager.ComicShown("restarted", restart);
            // The slide index is the restart's number, so round 2 looks for index 2 and does not
            // count the line that round 1 left in the journal.
            Assert.Single(Journal("analytics").Split('\n'), line => line.Contains($"ComicShown ComicID=restarted ComicSlideIndex={restart}"));
            Decide(accepts: false);
            Assert.False(((LocalAppAnalytics)Phone.Analytics).HasConsent);
            Decide(accepts: true);
            Assert.True(((LocalAppAnalytics)Phone.Analytics).HasConsent);
        }),
        ["remote values"] = new(
            restart => Assert.Equal($"remote {restart}", ServiceKeys.Current.IOS_APP_KEY),
            restart => File.WriteAllText(
                ServiceFiles.PathOf("remote-config.json"),
                $$$"""{"CORE_CONFIG_DIFF": "{\"serviceKeys\": {\"IOS_APP_KEY\": \"remote {{{restart}}}\"}}"}""")),
        ["attribution"] = new(_ =>
        {
            // The journal keeps the revenue of earlier rounds, so the count is taken before the
            // ad. One watched video must add one line, which shows that attribution hears of it
            // through the running start and not through two.
            var revenues = AdRevenues();
            AdsManager.ShowAd(AdUnitType.DailyOffer, null);
            Game.WatchAd();
            Assert.Equal(revenues + 1, AdRevenues());

            static int AdRevenues() => Journal("attribution").Split('\n').Count(line => line.Contains("ad revenue"));
        }),
        ["social"] = new(_ =>
        {
            var activations = Activations();
            // Coming back from a pause is what makes the social service note an activation. One
            // pause and return must add one line, whatever the number of restarts.
            Runtime.SetPaused(true);
            Runtime.SetPaused(false);
            Sim.Frames(3);
            Assert.Equal(activations + 1, Activations());
            Decide(accepts: false);
            Assert.False(((LocalSocialSdk)Phone.Social).LogsEventsAutomatically);
            Decide(accepts: true);
            Assert.True(((LocalSocialSdk)Phone.Social).LogsEventsAutomatically);

            // The leading space keeps a line that ends in a longer word, such as "deactivate",
            // from being counted.
            static int Activations() => Journal("social").Split('\n').Count(line => line.EndsWith(" activate", StringComparison.Ordinal));
        }),
        ["sign-in"] = new(_ =>
        {
            var (heard, ends) = (0, 0);
            // One counter listens to the service of the running start, the other to the callback
            // given to the controller. Both must reach 1, so the controller has to launch on this
            // service and also hear its result.
            global::Core.GetService<IGameServicesService>()!.LogInSuccessful += () => heard++;
            GameServicesController.LaunchLogInFlow(() => ends++);
            Sim.Frames(3);
            Assert.Equal((1, 1, true), (heard, ends, GameServicesController.IsLoggenIn));
        }),
        ["rating"] = new(_ =>
        {
            var heard = 0;
            // The listener sits on the service of the running start, so a controller that still
            // used the one from before the restart would leave the count at 0.
            global::Core.GetService<IRateMeService>()!.ReviewFlowFinished += () => heard++;
            RateMeController.LaunchReviewFlow();
            Sim.Frames(3);
            Assert.Equal(1, heard);
        }),
    };

    [Fact]
    public void OnlyAVideoThatWasWatchedRewardsAndOnlyOnce() => Sandbox.Run(() =>
    {
        Game.Start();
        List<string> rewards = [];

        // Without fill the first video cannot be shown, and its callback must be dropped. Were it
        // kept, the next watched video would add "failed" to the list.
        Mediation.HasFill = false;
        AdsManager.ShowAd(AdUnitType.ChestSmall, () => rewards.Add("failed"));
        Game.Settle();
        Mediation.HasFill = true;
        AdsManager.ShowAd(AdUnitType.DailyOffer, () => rewards.Add("watched"));
        Game.Settle();
        Assert.True(AdsManager.IsAdOnScreen && rewards.Count == 0);
        Game.WatchAd();
        // This video brings no callback of its own, so a second "watched" could only come from a
        // reward that was kept after it had been granted.
        IronSourceHandler.ShowAdUnit(null);
        Game.WatchAd();

        Assert.Equal(["watched"], rewards);
        Assert.False(AdsManager.IsAdOnScreen);
    });

    [Fact]
    public void ANotificationMovesWithItsTimerOutlivesTheProcessAndAppearsWhenDue()
    {
        using var folder = new TempFolder { UtcOffset = TimeSpan.FromHours(2) };
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            // Pins the hash to a fixed number because a later process must find the notifications
            // that an earlier one scheduled. String.GetHashCode would not do, as .NET varies it
            // between processes.
            Assert.Equal(1099313834, PushNotificationsHandler.StableHash("abc"));
            PushNotificationsHandler.ScheduleNotification(PushNotificationType.Brewery, WallClock.UnixSeconds + 60, 1);
            // The type and number match the call above, so this one replaces it and moves the due
            // time from 60 to 600 seconds. In the second run 590 seconds pass without a toast, and
            // 10 more bring it.
            PushNotificationsHandler.ScheduleNotification(PushNotificationType.Brewery, WallClock.UnixSeconds + 600, 1);
            PushNotificationsHandler.ScheduleNotification(PushNotificationType.Recon, WallClock.UnixSeconds + 60, 1);
        });
        Sandbox.Run(folder, () =>
        {
            Sim.Start();
            // The second process knows the notification only by its type and number, and must
            // cancel what the first one scheduled. Otherwise its toast would appear within the 590
            // seconds.
            PushNotificationsHandler.CancelAllScheduledNotifications(PushNotificationType.Recon, 1);
            Game.SkipTime(TimeSpan.FromSeconds(590));
            Assert.Null(Toast.Current);

            Game.SkipTime(TimeSpan.FromSeconds(10));
            Assert.Equal("Fresh Brew Alert!", Toast.Current?.Title);
            Assert.Empty(((LocalNotifications)Phone.Notifications).Pending);
        });
    }

    [Fact]
    public void AWaveIsReportedToBothBackEndsAndAPushMessageBecomesAToast() => Sandbox.Run(() =>
    {
        Game.Start();
        Directory.CreateDirectory(ServiceFiles.PathOf("inbox"));
        File.WriteAllText(ServiceFiles.PathOf("inbox/news.json"), """{"data": {"zintara.title": "News"}}""");
        Game.StartLevel(0, 1);
        Game.SkipTime(TimeSpan.FromSeconds(15));

        // The message has a title but no text, so the toast shows the fallback "No Body".
        Assert.Equal(("News", "No Body"), (Toast.Current?.Title, Toast.Current?.Text));
        Assert.All(["analytics.log", "game-analytics.log"], journal => Assert.Contains(
            "WaveStarted WorldIndex=0 LevelIndex=1 WaveIndex=0 WaveCurrencyBalance=0 LoadoutString=[",
            File.ReadAllText(ServiceFiles.PathOf(journal))));
    });

    [Fact]
    public void AnalyticsStartWithoutACrashServiceThatIsDownAndStillForwardPushes()
    {
        using var folder = new TempFolder();
        Sandbox.Run(folder, () => Game.Start());
        Sandbox.Run(folder, () =>
        {
            Game.Launch();
            Sim.Until(() => global::Core.IsInitialized);
            ((ICoreServiceBase)global::Core.GetService<IFirebaseCrashlyticsService>()!).Deinitialize();
            // Collection is switched off by hand after the crash service has been stopped. The
            // grant stored by the first run would switch it on again if anything still passed
            // consent to that service, and the check at the end would see it.
            Phone.Crashes.SetCollectionEnabled(false);
            Game.PassLoading();
            Directory.CreateDirectory(ServiceFiles.PathOf("inbox"));
            File.WriteAllText(ServiceFiles.PathOf("inbox/news.json"), """{"data": {"zintara.title": "News"}}""");
            Game.Settle();
            Game.SkipTime(TimeSpan.FromSeconds(15));

            Assert.False(((LocalCrashReporter)Phone.Crashes).IsCollecting);
            Assert.Equal("News", Toast.Current?.Title);
            Assert.True(Mediation.IsInitialized);
        });
    }

    [Fact]
    public void TheServiceKeysAreSettingsThatStartEmptyAndAreNeverLogged()
    {
        // The three values differ from one another and from ordinary log text, so finding one
        // inside a message means that a key was written out.
        string[] secrets = ["mediation-key-1", "analytics-id-2", "analytics-secret-3"];
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Game.Start();
            var keys = ServiceKeys.Current;
            Assert.All([keys.ANDROID_APP_KEY, keys.ANDROID_APP_ID, keys.ANDROID_APP_SECRET, keys.IOS_APP_KEY], Assert.Empty);
            var patch = $$$"""
                {"serviceKeys": {
                  "ANDROID_APP_KEY": "{{{secrets[0]}}}", "ANDROID_APP_ID": "{{{secrets[1]}}}", "ANDROID_APP_SECRET": "{{{secrets[2]}}}"}}
                """;
            // The patch is made permanent so that the second run, which uses the same folder,
            // starts with the keys already set and has the chance to log them as it loads.
            Halvex.Config.ConfigTools.ApplyPatch(patch, permanent: true);
        });

        Sandbox.Run(folder, () =>
        {
            Game.Resume();
            Assert.Equal(secrets[0], ServiceKeys.Current.ANDROID_APP_KEY);
            Assert.DoesNotContain(Sim.Log, entry => secrets.Any(entry.Message.Contains));
        });
    }

    [Fact]
    public void AReconsNotificationIsCancelledByAnyKeyOfItsLevel() => Sandbox.Run(() =>
    {
        Game.Start();
        ReconController.StartRecon(new LevelKey(0, 2, LevelDifficulty.Easy));
        ReconController.StartRecon(new LevelKey(0, 3, LevelDifficulty.Easy));

        // The recon was started on Easy and is removed by a Hard key of the same level, so the
        // notification must depend on the level and not on the difficulty. Only level 3's may
        // remain.
        ReconController.RemoveReconTimer(new LevelKey(0, 2, LevelDifficulty.Hard));

        var pending = ((LocalNotifications)Phone.Notifications).Pending;
        Assert.Equal(
            [(int?)PushNotificationsHandler.GetNotificationId(PushNotificationType.Recon, 3)],
            pending.Where(notification => notification.Notification.Title == "Recon Successful!").Select(notification => notification.Id));
    });

    [Fact]
    public void APushTokenIsNotedButNeverLogged() => Sandbox.Run(() =>
    {
        Game.Start();
        Phone.Push.FetchToken();
        Sim.Frames(3);

        // EndsWith carries the check: the message must stop right after its label, so a token
        // written behind it fails the test, while the line itself must still be there.
        Assert.All(["PushTokenReceived. Token: ", "Received Registration Token: "], line =>
            Assert.EndsWith(line, Sim.Log.Last(entry => entry.Message.Contains(line)).Message));
    });

    [Fact]
    public void TheGameIsPlayableWhileEveryOutsideServiceThrows() => Sandbox.Run(() =>
    {
        Sim.TolerateError("");
        // Reflection finds the services, so a new interface property on Phone is covered without a
        // change here. The target is null because the properties are static.
        foreach (var service in OutsideServices)
            service.SetValue(null, DispatchProxy.Create(service.PropertyType, typeof(Outage)));

        Game.Start();
        Game.StartLevel(0, 1);

        // With no platform able to ask, the requirements must count as met so that play can begin,
        // but the outage must not turn into a grant.
        Assert.True(UserConsentHandler.IsAllConsentRequirementsMet() && !UserConsentHandler.IsGDPRAccepted());
    });

    /// <summary>The consent platform is left out: the user may take as long as they like over its question.</summary>
    public static TheoryData<string> LateServices => [.. OutsideServices.Select(service => service.Name).Where(name => name != "Consent")];

    [Theory]
    [MemberData(nameof(LateServices))]
    public void TheGameIsPlayableWhileAnOutsideServiceNeverAnswers(string name) => Sandbox.Run(() =>
    {
        var service = OutsideServices.Single(property => property.Name == name);
        // Only the named service is silent and the others keep their local parts, so a failing row
        // points to the service that the game waits for. It is replaced before the start, so
        // loading already has to go on without it.
        service.SetValue(null, Mute.Of(service.PropertyType));

        Game.Start();
        Game.StartLevel(0, 1);
    });

    [Fact]
    public void ARewardThatFailsIsNotGrantedAgainByTheNextVideo() => Sandbox.Run(() =>
    {
        Game.Start();
        var runs = 0;
        AdsManager.ShowAd(AdUnitType.DailyOffer, () =>
        {
            runs++;
            throw new InvalidOperationException("The reward broke");
        });

        // Announced before the video is watched, because the reward runs and throws while WatchAd
        // plays it through.
        Sim.ExpectError("The reward broke");
        Game.WatchAd();
        // Shows a video without a reward of its own. A count of 2 would mean that the callback was
        // still held after it had thrown.
        IronSourceHandler.ShowAdUnit(null);
        Game.WatchAd();

        Assert.Equal(1, runs);
    });

    [Fact]
    public void AFlowLaunchedWhenAnotherEndsEndsInItsTurn() => Sandbox.Run(() =>
    {
        Game.Start();
        List<string> ends = [];
        GameServicesController.LaunchLogInFlow(() =>
        {
            ends.Add("first");
            // Launched from inside the callback that ends the first flow. Clearing the waiting
            // callbacks only after they have run would lose this one, so it must be kept for its
            // own sign-in's result.
            GameServicesController.LaunchLogInFlow(() => ends.Add("second"));
        });
        Sim.Frames(3);

        Assert.Equal(["first", "second"], ends);
    });

    [Fact]
    public void ASignInThatThrowsStillEndsTheFlow() => Sandbox.Run(() =>
    {
        Game.Start();
        Assert.True(GameServicesController.IsLoggenIn);
        // Replaced only after the game has signed in normally. No frame passes between the
        // launches and the check, so the flow must end within the call that throws, and the second
        // launch must not run the same callback again.
        Phone.GameAccount = DispatchProxy.Create<Platform.Games.IGameAccount, Outage>();
        var ends = 0;

        GameServicesController.LaunchLogInFlow(() => ends++);
        GameServicesController.LaunchLogInFlow();

        Assert.Equal(1, ends);
    });

    [Fact]
    public void AFlowEndsOnlyWithTheResultOfALaunchThatFoundTheService() => Sandbox.Run(() =>
    {
        // Launched before the framework has started: the callback waits, and nothing listens yet.
        var ends = 0;
        GameServicesController.LaunchLogInFlow(() => ends++);
        Game.Launch();
        Game.PassLoading();

        // A sign-in that the game did not launch, as from the tester console's page.
        global::Core.GetService<IGameServicesService>()!.LogIn();
        Sim.Frames(3);
        // The sign-in above went straight to the service, so its success must not use up the
        // callback that a launch left waiting.
        Assert.Equal(0, ends);

        // These launches bring no callbacks. The first one that finds the service must end the one
        // waiting since before the start, taking the count from 0 to 1, and the second must not
        // run it again.
        GameServicesController.LaunchLogInFlow();
        GameServicesController.LaunchLogInFlow();
        Sim.Frames(3);
        Assert.Equal(1, ends);
    });

    /// <summary>
    /// A missing journal reads as empty text, so lengths and counts start at zero for a service
    /// that has written nothing yet.
    /// </summary>
    private static string Journal(string name) =>
        ServiceFiles.PathOf(name + ".log") is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    /// <summary>
    /// A property counts as an outside service if its type is an interface, which DispatchProxy
    /// needs in order to stand in for it. Properties of other types are left alone.
    /// </summary>
    private static IEnumerable<PropertyInfo> OutsideServices =>
        typeof(Phone).GetProperties().Where(property => property.PropertyType.IsInterface);

    /// <summary>Any service that takes every call and never calls back: an answer that comes later than anyone waits.</summary>
    public class Mute : DispatchProxy
    {
        /// <summary>
        /// The contract is known only at run time, so the generic Create is closed through
        /// reflection. The arguments 2 and [] pick the overload with two type parameters and no
        /// ordinary ones.
        /// </summary>
        public static object Of(Type contract) =>
            typeof(DispatchProxy).GetMethod(nameof(Create), 2, [])!.MakeGenericMethod(contract, typeof(Mute)).Invoke(null, null)!;

        /// <summary>Parts of a service, such as its ad formats, are as mute as the service.</summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => targetMethod!.ReturnType switch
        {
            { IsInterface: true } contract => Of(contract),
            { IsValueType: true } type when type != typeof(void) => Activator.CreateInstance(type),
            var type when type == typeof(Task) => new TaskCompletionSource().Task,
            { IsGenericType: true } type when type.GetGenericTypeDefinition() == typeof(Task<>) =>
                typeof(TaskCompletionSource<>).MakeGenericType(type.GenericTypeArguments).GetProperty("Task")!
                    .GetValue(Activator.CreateInstance(typeof(TaskCompletionSource<>).MakeGenericType(type.GenericTypeArguments))),
            _ => null,
        };
    }

    /// <summary>Any service, on a day when it does not work.</summary>
    public class Outage : DispatchProxy
    {
        /// <summary>
        /// Throws inside the caller's own call, before any listener could be told, so the caller
        /// meets an exception and not a reported failure.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => throw new IOException("The service is down.");
    }

    /// <summary>A consent platform that cannot be reached today, and answers every call with a failure.</summary>
    internal sealed class FailingPlatform : IConsentPlatform
    {
        public void ShowFirstLayerIfNeeded(IConsentListener listener, bool pauseGame, int layout, bool force) => Fail(listener);

        public void ShowSecondLayer(IConsentListener listener, bool pauseGame) => Fail(listener);

        /// <summary>
        /// Has no listener to report a failure to, so it does nothing.
        /// </summary>
        public void Reinitialize(string? ruleSetId)
        {
        }

        /// <summary>
        /// Posts the failure to the main thread instead of calling the listener directly, so that
        /// it arrives as a later answer and not in the middle of the call that asked.
        /// </summary>
        private static void Fail(IConsentListener listener) => MainThread.Post(() => listener.ResponseFailed("offline"));
    }

    /// <summary>A device that never says whether its advertising identifier may be used.</summary>
    private sealed class SilentDevice : IAdvertisingIdSource
    {
        /// <summary>
        /// Drops the callback without calling it, so a caller gets past this step only if it limits
        /// its wait or goes on by another way.
        /// </summary>
        public void Fetch(Action<AdvertisingIdAnswer> answer)
        {
        }
    }
}
