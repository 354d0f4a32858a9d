/*
 * Exercises the framework's services against a simulated phone, each test in a sandbox run of its
 * own. Most tests start the framework with settings and supplied files, take a service from Core,
 * act on it and let simulated frames or seconds pass so that pending answers arrive. They then
 * judge by the service's state, by the events it raised or by the text journal that the simulated
 * phone keeps for each platform SDK. The facade tests start VOSKA themselves, and the mediation
 * test drives the SDK without starting the framework.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Halvex.Attribution;
using Halvex.Firebase;
using Halvex.GameServices;
using Halvex.Metadata;
using Halvex.Privacy;
using Halvex.RateMe;
using Platform;
using Platform.Device;
using Zintara.HyperCasual;
using static Halvex.Tests.Services.ServicesRig;

namespace Halvex.Tests.Services;

public sealed class PlatformServiceTests
{
    [Fact]
    public void AnalyticsSendsOnlyWhatABundleCanHoldAndOnceOnlyEventsOnce() => Sandbox.Run(() =>
    {
        StartDecided();
        var analytics = Core.GetService<IFirebaseService>()!;

        // One value of each kind: the double is written as 1.5 and the null as an empty value,
        // while the uint and the short are left out, so the line ends right after "c=".
        analytics.LogEvent("mixed", new Dictionary<string, object?> { ["a"] = 1.5, ["b"] = 2u, ["c"] = null, ["d"] = (short)3 });
        analytics.LogEventOnce("debut");
        analytics.LogEventOnce("debut");

        Assert.Contains("event mixed a=1.5 c=\n", Journal("analytics"));
        // Split gives one piece more than there are matches, so two pieces mean that the name was
        // journaled once for two calls.
        Assert.Equal(2, Journal("analytics").Split("debut").Length);
    });

    [Fact]
    public void PushMessagesPassOnPrefixedKeysOnlyAndTheLaunchMessageComesOnce() => Sandbox.Run(() =>
    {
        StartDecided(arrange: () => Supply("launch.json", """{"google.message_id": "7", "zintara.gift": 3, "other": 1}"""));
        var messaging = Core.GetService<IFirebaseMessagingService>()!;
        // The handler joins after the start and must not see the gift: the fetch below leaves the
        // launch message readable in LastMessageData without raising it again.
        List<string?> received = [];
        messaging.MessageReceived += data => received.Add(data is null ? null : string.Concat(data));
        messaging.FetchMessages();
        Assert.Equal("[zintara.gift, 3]", string.Concat(messaging.LastMessageData));

        // The second inbox message has no data object, so it logs an error and still reaches the
        // handler, as null.
        Sim.TolerateError("Error while loading json");
        Supply("inbox/1.json", """{"data": {"title": "Hi", "zintara.code": "x"}}""");
        Supply("inbox/2.json", """{"title": "No data"}""");
        Sim.Seconds(3f);

        Assert.Equal(["[zintara.code, x]", null], received);
    });

    [Fact]
    public void TheLaunchMessageComesOnceInAProcessWhateverTheRestarts() => Sandbox.Run(() =>
    {
        StartDecided(
            settings: """{"Halvex.FilteredLoggerConfigurator.LoggerConfiguratorConfigNode, LoggerConfigurator": {"releaseBuildFilterSettings": {"typeFilter": 7}}}""",
            arrange: () => Supply("launch.json", """{"google.message_id": "7", "zintara.gift": 3}"""));
        for (var restart = 0; restart < 2; restart++)
        {
            Core.Deinitialize(Core.Initialize);
            // Both flags are tested so that a shutdown still under way is not taken for a finished
            // restart.
            Sim.UntilWorkersDeliver(() => Core.IsInitialized && !Core.IsDeinitializing);
        }

        var messaging = Core.GetService<IFirebaseMessagingService>()!;
        messaging.FetchMessages();

        // Three starts and an explicit fetch leave a single log entry, yet the service of the last
        // start still returns the gift, so the message has to outlive the service that first read
        // it.
        Assert.Single(Sim.Log, entry => entry.Message.Contains("Intent extras contain new message, sending event"));
        Assert.Equal("[zintara.gift, 3]", string.Concat(messaging.LastMessageData));
    });

    [Fact]
    public void EachMessageGetsAMapOfItsOwnAndTheLaunchMessageIsMarkedBeforeItIsRaised() => Sandbox.Run(() =>
    {
        StartDecided();
        // Supplied after the start, so that the handler is already listening when the first fetch
        // finds the message.
        Supply("launch.json", """{"google.message_id": "7", "zintara.gift": 3}""");
        var messaging = Core.GetService<IFirebaseMessagingService>()!;
        List<IReadOnlyDictionary<string, string>?> received = [];
        messaging.MessageReceived += data =>
        {
            received.Add(data);
            // Fetches again from inside the event. If the message were marked as seen only after
            // its handlers had run, this call would raise it a second time and the list would hold
            // three entries. The count keeps the nesting to one level.
            if (received.Count == 1)
                messaging.FetchMessages();
        };
        messaging.FetchMessages();
        Phone.Push.Receiver!.OnMessageReceived("""{"data": {"zintara.code": "x"}}""");

        // The maps are turned into text only now, after both messages: one map cleared and
        // refilled for the second message would show the code twice.
        Assert.Equal(["[zintara.gift, 3]", "[zintara.code, x]"], received.Select(data => string.Concat(data!)));
    });

    [Fact]
    public void TheAttributionProviderStartsOnceInAProcessWhateverBecomesOfItsService() => Sandbox.Run(() =>
    {
        StartDecided();
        // A complete shutdown followed by a separate start, waited for in between, rather than a
        // restart through the callback.
        Core.Deinitialize();
        Sim.Until(() => !Core.IsInitialized);
        Core.Initialize();
        Sim.Until(() => Core.IsInitialized, 5f);
        Sim.Frames(5);

        Assert.True(Core.GetService<IAttributionService>()!.IsAttributionProviderStarted);
        // The journal covers both runs. The pattern takes "start" only as a whole word at the end
        // of a line, so longer words that end in it do not count.
        Assert.Single(Regex.Matches(Journal("attribution"), @"\bstart\n"));
    });

    [Fact]
    public void TheFacadeExistsWhenItAnnouncesItsStart() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        List<VOSKA?> seen = [];
        // Reads Instance at the moment of the event, not afterwards, when it would be set in any
        // case. Assert.Single then returns the one recorded value, which proves both that the
        // event came once and that the facade existed.
        VOSKA.InitializationStartEvent += () => seen.Add(VOSKA.Instance);

        VOSKA.StartVOSKA();

        Assert.NotNull(Assert.Single(seen));
        Assert.Single(Scene.FindAll<VOSKA>());
    });

    [Fact]
    public void APushMessageIsReadWholeBeforeItReplacesTheLastOneAndANullValueSpoilsIt() => Sandbox.Run(() =>
    {
        StartDecided();
        var messaging = Core.GetService<IFirebaseMessagingService>()!;
        List<string?> received = [];
        messaging.MessageReceived += data => received.Add(data is null ? null : Show(data));
        Sim.TolerateError("Error while loading json");

        // Nested values are kept as compact JSON text, so the object arrives as {"off":5} and the
        // array as [1,2].
        Phone.Push.Receiver!.OnMessageReceived("""{"data": {"zintara.deal": {"off": 5}, "zintara.tags": [1, 2], "zintara.code": "x"}}""");
        var kept = Show(messaging.LastMessageData);
        // Text that is not JSON raises the event with null but leaves the last message as it was.
        // The next message does parse, but the null under a prefixed key makes the whole of it
        // arrive as null.
        Phone.Push.Receiver.OnMessageReceived("<html>");
        Assert.Equal(kept, Show(messaging.LastMessageData));
        Phone.Push.Receiver.OnMessageReceived("""{"data": {"title": "Hi", "zintara.code": null}}""");

        Assert.Equal(["zintara.code=x; zintara.deal={\"off\":5}; zintara.tags=[1,2]", null, null], received);

        // Sorts by key because a dictionary promises no order.
        static string Show(IReadOnlyDictionary<string, string> data) =>
            string.Join("; ", data.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}={pair.Value}"));
    });

    [Fact]
    public void TheFacadeAnnouncesAResumeWhosePauseCameBeforeItStarted() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        var resumes = 0;
        VOSKA.BackFromBackgroundEvent += () => resumes++;
        // Pauses before the facade exists. The first resume below must still be announced, and the
        // full pause and resume after it makes the second, hence two.
        Runtime.SetPaused(true);
        VOSKA.StartVOSKA();
        Sim.Frames();

        Runtime.SetPaused(false);
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);

        Assert.Equal(2, resumes);
    });

    /// <summary>
    /// A named source becomes the network, a null source counts as organic even though the status
    /// says otherwise, and unreadable data gives unknown. Only the unreadable data makes the
    /// conversion status Failed.
    /// </summary>
    [Theory]
    [InlineData("""{"af_status": "Non-organic", "media_source": "radio", "campaign": "spring"}""", "ad_network=radio")]
    [InlineData("""{"af_status": "Non-organic", "media_source": null}""", "ad_network=organic")]
    [InlineData("garbage", "ad_network=unknown")]
    public void ConversionDataNamesTheNetworkForAnalytics(string data, string property) => Sandbox.Run(() =>
    {
        StartDecided(arrange: () => Supply("conversion.json", data));

        var status = Core.GetService<IAttributionService>()!.ConversionDataStatus;
        Assert.Equal(data == "garbage" ? ConversionStatus.Failed : ConversionStatus.Received, status);
        Assert.Contains(property, Journal("analytics"));
    });

    [Theory]
    [InlineData("google_play", false)]
    [InlineData("huawei", true)]
    public void APurchaseIsSentOnlyFromAStoreThatTheConnectorDoesNotCover(string store, bool isSent) => Sandbox.Run(() =>
    {
        // With two dollar signs only doubled braces insert a value, and two closing braces in a
        // row outside an insertion would not compile, which is why a space parts the last two.
        StartDecided(settings: $$"""{"appsFlyer": {"storeVariant": "{{store}}"} }""");

        Core.GetService<IAttributionService>()!.TrackPurchase(4.99, "EUR", "gems");

        Assert.Equal(isSent, Journal("attribution").Contains("af_purchase af_currency=EUR af_revenue=4.99"));
    });

    /// <summary>
    /// Polish finds its localized entry. German gets the default address because the entry's "DE"
    /// differs in case from the device's "de", and its empty country falls back to US.
    /// </summary>
    [Theory]
    [InlineData("pl", "PL", "polish?layout=mobile", "PL")]
    [InlineData("de", "", "default?layout=mobile", "US")]
    public void LegalAddressesFollowTheDevicesLanguage(string language, string country, string address, string region) => Sandbox.Run(() =>
    {
        const string Settings = """
            {"core_applicationMetadata": {"privacyPolicyUrl": "default",
              "localizedUrls": [{"isoLanguageCode": "DE", "privacyPolicyUrl": "german"},
                  {"isoLanguageCode": "pl", "privacyPolicyUrl": "polish"}]}}
            """;
        StartDecided(settings: Settings, arrange: () => Phone.Locale = new DeviceLocale(language, country));

        Assert.Equal(address, Core.GetService<IApplicationMetadataService>()!.GetPrivacyPolicyUrl(shouldGetMobileView: true));
        Assert.Equal(region, SystemLocaleProvider.RegionInfo.TwoLetterISORegionName);
    });

    [Fact]
    public void AchievementsAndScoresAreReportedUnderTheirConfiguredIds() => Sandbox.Run(() =>
    {
        // Hero is configured twice, and the later entry wins: the report is expected under a1.
        StartDecided(settings: """
            {"GameServices": {"androidAchievements": [{"Name": "Hero", "Id": "old"}, {"Name": "Hero", "Id": "a1"}],
                              "androidLeaderboards": [{"Name": "Kills", "Id": "l1"}]}}
            """);
        var games = Core.GetService<IGameServicesService>()!;

        games.ReportScore(42, "Kills");
        // Neither report reaches 100 alone. Progress adds up: 37.9 and 63 make 100.9, and still
        // 100 if the fraction is dropped. The frames in between let the first report arrive before
        // it is checked.
        games.ReportAchievement("Hero", 37.9f);
        Sim.Frames(3);
        Assert.False(games.IsAchievementReached("Hero"));
        games.ReportAchievement("Hero", 63f);
        Sim.Frames(3);

        Assert.True(games.IsAchievementReached("Hero") && games.IsAchievementReached("a1"));
        Assert.Contains("score l1 42", Journal("game-account"));
    });

    [Fact]
    public void TheTesterPageSetsAnAchievementAndShowsIt() => Sandbox.Run(() =>
    {
        // The settings also enable the foldout by its name, for the tester page opened below.
        StartDecided(settings: """
            {"GameServices": {"androidAchievements": [{"Name": "Hero", "Id": "a1"}]},
             "TesterGUIConfigNode":
                 {"enabledStatusConfiguration": {"foldoutStatus": [{"foldoutName": "GameServicesFoldout", "enabled": true}]}}}
            """);
        var page = TesterRig.Open<GameServicesFoldout>();

        page.Tap("Achievements");
        page.Tap("Set 100");
        Sim.Seconds(1f);

        Assert.Contains("Hero Reached: True", page.Texts());
    });

    [Fact]
    public void EachReviewCallbackRunsOnce() => Sandbox.Run(() =>
    {
        StartDecided();
        var calls = 0;

        Core.GetService<IRateMeService>()!.LaunchReviewFlow(() => calls++);
        // Launched before any frame has passed since the first call, so both flows are pending
        // together and neither may displace the other's callback.
        Core.GetService<IRateMeService>()!.LaunchReviewFlow(() => calls++);
        Sim.Frames(3);

        Assert.Equal(2, calls);
    });

    [Fact]
    public void MediationCompletesEveryStartAndTellsAVideosStoryInOrder() => Sandbox.Run(() =>
    {
        Sim.Start();
        var (sdk, videos) = (Phone.Mediation, Phone.Mediation.Rewarded);
        List<string> events = [];
        sdk.InitializationCompleted += () => events.Add("started");
        sdk.ImpressionReported += impression => events.Add($"paid:{impression.Placement}");
        videos.ShowFailed += (_, _) => events.Add("failed");
        videos.Available += _ => events.Add("available");
        videos.Opened += _ => events.Add("opened");
        videos.Rewarded += (_, _) => events.Add("rewarded");
        videos.Closed += _ => events.Add("closed");

        // Shown before the SDK is started, so it fails, which gives the first event. Each of the
        // two Initialize calls then gets its own completion.
        videos.Show();
        sdk.Initialize("key");
        sdk.Initialize("key");
        Sim.Frames(2);
        var gameTime = Clock.Time;
        videos.Show("Chest");
        // The video ends between 4.9 and 5.2 simulated seconds. Game time stands still until then
        // and runs again once it has closed.
        Sim.Seconds(4.9f);
        Assert.Equal(gameTime, Clock.Time);
        Sim.Seconds(0.3f);

        // The paid impression is reported only after the video closes, and then the next video
        // becomes available.
        Assert.Equal("failed started started available available opened rewarded closed paid:Chest available", string.Join(' ', events));
        Assert.True(Clock.Time > gameTime);
    });

    [Theory]
    [InlineData(typeof(VOSKA), "TrackNoRewardedVideo", VOSKA.MethodIsObsolete)]
    [InlineData(typeof(VOSKA), "GetAppId", VOSKA.UseApplicationMetadata)]
    [InlineData(typeof(VOSKA), "GetParameter", VOSKA.ConfigExceptionMessage)]
    [InlineData(typeof(VOSKA), "GetLocalParameter", VOSKA.ConfigExceptionMessage)]
    [InlineData(typeof(VOSKA), "IsRewardedShowed", "If you get this exception, please contact Tech")]
    [InlineData(typeof(VOSKA), "ShowMoreGames", VOSKA.Advertisements)]
    [InlineData(
        typeof(AdvertisingIdentifierConsentView), "ShowLegalConsentManagement", "The advertising identifier has no consent management.")]
    public void OperationsWhoseJobMovedElsewhereAreNotImplemented(Type type, string name, string message) => Sandbox.Run(() =>
    {
        // GetMethod finds public methods only and throws if the name is overloaded, so each listed
        // name must belong to a single public method.
        var operation = type.GetMethod(name)!;
        var target = operation.IsStatic ? null : Activator.CreateInstance(type);

        // Passes a null for each parameter, which reflection turns into the default of a value
        // type. Reflection also wraps what the method throws, so the type and message are read
        // from the inner exception.
        var thrown =
            Assert.Throws<TargetInvocationException>(() => operation.Invoke(target, new object?[operation.GetParameters().Length]));

        Assert.Equal((typeof(NotImplementedException), message), (thrown.InnerException!.GetType(), thrown.InnerException.Message));
    });
}
