/*
 * Checks which events follow from ad revenue and purchases, and that the tester pages reach the
 * services behind them. Start supplies remote values and launches, Earn and Buy report amounts to
 * the running service, and Events reads the names of the revenue events back from the journal of
 * one receiver: analytics, social or attribution. Start has to come first, because the trackers do
 * not exist before the service has started. Lifetime revenue is kept in the preferences, so a test
 * that spans two runs gives both sandboxes the same folder.
 */
using System.Text.RegularExpressions;
using Engine.Documents;
using Halvex.Advertisements.LevelPlay;
using Halvex.Advertisements.UserJourney;
using Halvex.Attribution;
using Halvex.BusinessLogic;
using Halvex.BusinessLogic.TesterGUIFoldouts;
using Halvex.Facebook;
using Halvex.InAppPurchases;
using Halvex.Metadata;
using Halvex.TesterGUI;
using Halvex.TesterGUI.VOSKA;
using Platform;
using Platform.RemoteConfig;

namespace Halvex.Tests.Services;

public class RevenueTests
{
    private static BusinessLogicService Service => Core.GetService<BusinessLogicService>()!;

    [Fact]
    public void EachAdThresholdIsAnnouncedOnceInTheLifeOfAnInstall()
    {
        // Both runs use this folder, so the second one continues the same install, with its stored
        // revenue and its journals.
        using var folder = new TempFolder();
        Sandbox.Run(folder, () =>
        {
            Start("{}");
            Earn(0.25);
            // An amount that is not a number must leave the total at 0.25; added in, it would turn
            // the sum into NaN and no later threshold could be reached.
            Earn(double.NaN);
            Preferences.Flush();
            Assert.Contains("ad_impression ad_platform=appLovinMAX ad_source=net ad_format=video ad_unit_name=spot currency=USD value=0.25",
                ServicesRig.Journal("analytics"));
        });
        Sandbox.Run(folder, () =>
        {
            Start("{}");
            // The total goes from 0.25 to 0.35. The first run passed 0.1 and 0.2, so just 0.3 is
            // new, and a repeated announcement would show up as a duplicate in these lists.
            Earn(0.1);
            Assert.Equal(["ad_revenue_over_0_1", "ad_revenue_over_0_2", "ad_revenue_over_0_3"], Events("analytics"));
            Assert.Equal(["ad_revenue_0_10_usd", "ad_revenue_0_20_usd", "ad_revenue_0_30_usd"], Events("social"));
            Assert.Empty(Events("attribution"));
            Assert.Equal(1, AdsRig.Count("analytics", "no_tablet"));
        });
    }

    [Theory]
    [InlineData("Infinity", 0)]
    [InlineData("-Infinity", 0)]
    [InlineData("NaN", 0)]
    [InlineData(" 0.25", 0.25)]
    public void AStoredAmountThatIsNoFiniteNumberReadsAsNothing(string stored, double revenue) => Sandbox.Run(() =>
    {
        Preferences.SetString("QX_LIFETIME_REVENUE", stored);
        var lifetime = new LifetimeRevenue("QX_LIFETIME_REVENUE");
        // An infinite increase is ignored, so the result is what was read from storage: 0 for text
        // that gives no finite number, 0.25 for " 0.25" in spite of the blank.
        lifetime.Increase(double.PositiveInfinity);
        Assert.Equal(revenue, lifetime.Revenue);
    });

    /// <summary>
    /// The install's source is Paper and the total reaches 0.35. List entries are split at commas
    /// and trimmed, so "organic, Paper" blocks Paper and " Paper ,,b" admits it, while a blank
    /// whitelist admits nobody. Switches count as text or as a boolean, in any of the cases shown.
    /// The dynamic event is sent although x is the sole whitelisted source, and an unreadable
    /// threshold does not stop it; with a threshold of 0.5 the 0.35 is too little.
    /// </summary>
    [Theory]
    [InlineData("""{"FB_REVENUE_BLACKLIST": "organic, Paper"}""", "", "")]
    [InlineData("""{"FB_REVENUE_WHITELIST": " "}""", "", "")]
    [InlineData("""{"FB_REVENUE_WHITELIST": "Radio", "AF_TRACKING_IMPRESSION": "True"}""", "", "ad_revenue_over_0_3")]
    [InlineData("""{"FB_REVENUE_WHITELIST": " Paper ,,b", "AF_TRACKING_IMPRESSION": true, "AF_REVENUE_BLACKLIST": "Paper"}""",
        "ad_revenue_0_10_usd ad_revenue_0_20_usd ad_revenue_0_30_usd", "")]
    [InlineData("""{"FB_REVENUE_WHITELIST": "x", "AD_REVENUE_DYNAMIC_FB": "true", "AD_REVENUE_DYNAMIC_THRESHOLD": "junk"}""",
        "ad_revenue_dynamic_fb", "")]
    [InlineData("""{"FB_REVENUE_WHITELIST": "x", "AD_REVENUE_DYNAMIC_MMP": "TRUE", "AD_REVENUE_DYNAMIC_THRESHOLD": "0.5"}""", "", "")]
    public void RemoteValuesAndTheInstallsSourceDecideWhoHearsOfRevenue(
        string remote, string social, string attribution) => Sandbox.Run(() =>
    {
        Start(remote);
        // The source must be known before the first amount, since the lists are checked against it
        // when a threshold is passed.
        Service.AnalyticsTracking!.ConversionDataReceived(
            new Dictionary<string, object?> { ["af_status"] = "Non-organic", ["media_source"] = "Paper" });
        Earn(0.2);
        Earn(0.15);

        Assert.Equal((social, attribution), (string.Join(' ', Events("social")), string.Join(' ', Events("attribution"))));
        // Analytics gets its three threshold events in every case, whatever the lists say about
        // the other two receivers.
        Assert.Equal(3, Events("analytics").Count);
        Assert.Contains("ad_network=Paper", ServicesRig.Journal("analytics"));
    });

    [Fact]
    public void PurchaseThresholdsArePassedInTheOrderGiven() => Sandbox.Run(() =>
    {
        // The entries x and -1 are dropped and the rest keep their order, 0.5, 20, 10. At 15 the
        // next threshold in line is 20, so 10 is not announced although it has been exceeded.
        Start("""{"IAP_REVENUE_MMP_THRESHOLD_LIST": "0.5, x, -1, 20, 10"}""");
        Buy("15");
        Buy("free");
        Assert.Equal(["iap_revenue_over_0_500_mmp"], Events("attribution"));

        // "free" added nothing, so the total is now exactly 20. Reaching a threshold is enough: 20
        // is announced, and 10, which was waiting behind it, follows at once.
        Buy("5.00");
        Assert.Equal(["iap_revenue_over_0_500_mmp", "iap_revenue_over_20_mmp", "iap_revenue_over_10_mmp"], Events("attribution"));
        Assert.Equal(3, AdsRig.Count("social", "custom_iap_fb_sdk"));

        static void Buy(string cost) => Service.IapRevenueTracking!.TrackPurchase(new Purchase(cost));
    });

    [Fact]
    public void ThePageKeepsTheLatestTwentyEntries() => Sandbox.Run(() =>
    {
        var page = TesterRig.Open<BusinessLogicFoldout>();
        // Twelve reports make 18 entries, as the thresholds passed on the way add six. Three more
        // make 21, one above the limit, so the oldest entry, the one for 0.1, drops out while the
        // title goes on counting it.
        page.Tap([.. Enumerable.Repeat("Report Ad Impression", 12)]);
        Assert.Contains("AdImpressionTracking Event Log (18)", page.Texts());

        page.Tap("Report Ad Impression", "Report Ad Impression", "Report Ad Impression", "AdImpressionTracking Event Log (21)");
        Assert.Contains("(1 earlier entries removed)", page.Texts());
        Assert.DoesNotContain("firebase: ad_revenue_over_0.1", page.Texts());
        Assert.Contains("firebase: ad_revenue_over_0.2", page.Texts());
    });

    [Fact]
    public void ThePageStaysEmptyWhileTheServiceHasNotBuiltItsTrackers() => Sandbox.Run(() =>
    {
        // The remote values are vital, and start before revenue tracking: a failed start leaves that service built but not started.
        CoreRig.Prepare();
        Phone.RemoteValues = new UnreachableServer();
        Sim.TolerateError("unreachable");
        Sim.TolerateError("Core initialization failed.");
        FrameworkHooks.AfterFirstScene();
        Sim.Frames(5);
        Assert.False(Core.IsInitialized || Core.IsInitializing);
        // The service exists but its tracker is null, and FillContent below must cope with that by
        // adding nothing.
        Assert.Null(Service.AdImpressionTracking);

        var page = new ElementFactory();
        new BusinessLogicFoldout().FillContent(page);

        Assert.Empty(page.Content.Children);
    });

    [Fact]
    public void TheServicePagesReachTheirServices() => Sandbox.Run(() =>
    {
        TesterRig.Start(TesterRig.Enabling<FirebaseFoldout>());
        Sim.Seconds(1);
        TesterRig.Open<FirebaseFoldout>().Tap("Test Event", "Fetch Remote Config");
        Sim.Until(() => Sim.Logged("Firebase: CORE_CONFIG_DIFF="));
        Assert.Contains("testEvent keyA=1 keyB=val2 keyC=15", ServicesRig.Journal("analytics"));

        TesterRig.Open<LevelPlayFoldout>().Tap("Test Suite");
        Assert.True(Sim.Logged("[IronSource] Launching test suite."));

        TesterRig.Open<VOSKAAdsTesterGUI>().Tap("Is Interstitial ready", "Show Banner");
        Assert.Contains(Sim.Log, entry => entry.Message == "True");
        Sim.Until(() => AdsRig.IsBannerUp);
        AdsRig.Banner.Hide();

        var social = TesterRig.Open<FacebookFoldout>();
        var login = social.Titled<FoldoutNode>("Login");
        login.Value = true;
        // The section and the button share the title "Login", so the button is picked by its type
        // among the section's children.
        DocumentFinger.Tap(login.Children.OfType<ButtonNode>().Single(button => button.Text == "Login"));
        Sim.Until(() => Phone.Social.IsLoggedIn);
        login.Tap("Logout");
        Assert.False(Phone.Social.IsLoggedIn);
        Assert.DoesNotMatch("Log(in|out) clicked", TesterRig.Status);

        Assert.Contains(App.Identifier, TesterRig.Open<ApplicationMetadataFoldout>().Texts());
        Assert.Contains(Phone.Attribution.DeviceId, TesterRig.Open<UserJourneyFoldout>().Texts());
    });

    /// <summary>
    /// The file is written before the launch, so the first fetch finds it. The extra second gives
    /// the values time to arrive before a test reports an amount.
    /// </summary>
    private static void Start(string remoteValues)
    {
        ServicesRig.StartDecided(arrange: () => ServicesRig.Supply("remote-config.json", remoteValues));
        Sim.Seconds(1);
    }

    private static void Earn(double dollars) =>
        Service.TrackCustomAdImpression(new CustomAdImpressionInfo(AdRevenueMediation.Direct, "spot", dollars, "net", "video", "unit"));

    /// <summary>
    /// Duplicates and order are kept, so a comparison also catches an event sent twice. Lines such
    /// as ad_impression do not match, because the name must go on with _revenue_.
    /// </summary>
    private static List<string> Events(string journal) =>
        [.. Regex.Matches(ServicesRig.Journal(journal), @"(ad|iap)_revenue_\w+").Select(match => match.Value)];

    /// <summary>
    /// A purchase reduced to its price text and a succeeded state. Provider and Product are null,
    /// so tracking code that starts to read them will fail in these tests.
    /// </summary>
    private sealed record Purchase(string BaseCost) : IPurchase
    {
        public IInAppPurchasesProvider Provider => null!;
        public PurchaseState State => PurchaseState.Succeeded;
        public IProduct Product => null!;
        public string Token => "";
        public DateTime Date => default;
        public bool Restored => false;
        public bool Sandboxed => false;
        public ISubscriptionInfo? SubscriptionInfo => null;
        public bool Consumed => false;
        public bool Finalized => false;
        public PurchaseFailureReason FailureReason => PurchaseFailureReason.None;
    }

    /// <summary>
    /// Throws as soon as it is initialized, which makes the whole start-up fail and not merely a
    /// fetch.
    /// </summary>
    private sealed class UnreachableServer : IRemoteValues
    {
        public void Initialize(IRemoteValuesListener listener, long minimumFetchSeconds) =>
            throw new InvalidOperationException("The server is unreachable.");

        public void Fetch() => throw new InvalidOperationException("The server is unreachable.");
    }
}
