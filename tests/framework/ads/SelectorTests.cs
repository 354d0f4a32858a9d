/*
 * Runs the ad selectors against scripted providers and checks which kind they pick, how long they
 * take and what they record. Make turns a word into a provider, and Choose reduces a selection to
 * a letter without telling the selector how it ended. ChooseAndShow also reports an outcome
 * through OnFinished, which is what moves the selector's counts from one round to the next. Voska
 * must load its settings before it creates the selector, so a test calls it first.
 */
using Halvex.Advertisements;
using Halvex.Advertisements.Selectors;
using Halvex.CrossPromo.AdvertisementsProvider.MoreGames;
using Platform;
using Platform.RemoteConfig;
using OwnAds = Halvex.Tests.Ads.ScriptedCrossPromo<Halvex.Advertisements.IInterstitialAdResult>;
using Provider = Halvex.Tests.Ads.ScriptedProvider<Halvex.Advertisements.IInterstitialAdResult>;
using Selector = Halvex.Advertisements.ISelector<Halvex.Advertisements.IInterstitialAdResult>;

namespace Halvex.Tests.Ads;

/// <summary>A provider is "ready", "fast", "slow", "fails" or "hangs". An answer is M (mediation), C (cross-promotion) or -.</summary>
public class SelectorTests
{
    /// <summary>
    /// With both ready, FirstReady answers C only because Choose lists cross-promotion first. The
    /// slow and fails row shows that an early failure does not end the wait: the failure comes at
    /// 50 ms, the pick at 800 ms.
    /// </summary>
    [Theory]
    [InlineData("FirstReady", "ready", "ready", 'C')]
    [InlineData("FirstReady", "ready", "fast", 'M')]
    [InlineData("FirstReady", "fast", "slow", 'M')]
    [InlineData("FirstReady", "slow", "fails", 'M')]
    [InlineData("FirstReady", "hangs", "fails", '-')]
    [InlineData("CrossPromoFirst", "ready", "slow", 'C')]
    [InlineData("CrossPromoFirst", "fast", "hangs", 'M')]
    [InlineData("CrossPromoLast", "slow", "ready", 'M')]
    [InlineData("CrossPromoLast", "fails", "ready", 'C')]
    public void TheSimpleSelectorsChoose(string kind, string mediation, string crossPromo, char expected) => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        // An unknown kind falls to FirstReady, so a misspelt row would test that selector without
        // notice.
        Selector selector = kind switch
        {
            "CrossPromoFirst" => new CrossPromoFirstSelector<IInterstitialAdResult>(),
            "CrossPromoLast" => new CrossPromoLastSelector<IInterstitialAdResult>(),
            _ => new FirstReadySelector<IInterstitialAdResult>(),
        };

        Assert.Equal(expected, Choose(selector, Make<Provider>(mediation), Make<OwnAds>(crossPromo)));
    });

    /// <summary>
    /// Each letter expected is one round with the same selector. An interval of 2 gives two M and
    /// then C, and a maximum of 2 leaves only M once two C have been shown. Make's revenue of 0.004
    /// passes a threshold of 4 but not 4.5, so the threshold is on a scale a thousand times larger
    /// and equality passes. The 4.5 row also shows that a maximum of 1 does not limit picks made
    /// for low revenue.
    /// </summary>
    [Theory]
    [InlineData("", "ready", "MMMMMMM")]
    [InlineData("""  "cpAdInterval": 2  """, "ready", "MMCMMCM")]
    [InlineData("""  "cpAdInterval": 1, "crossPromoMaxNumber": 2  """, "ready", "MCMCMMM")]
    [InlineData("""  "cpAdInterval": -2  """, "ready", "CCC")]
    [InlineData("""  "cpAdInterval": -2, "crossPromoPossibleFirst": false  """, "ready", "MCC")]
    [InlineData("""  "crossPromoMaxNumber": 2  """, "fails", "CC-")]
    [InlineData("""  "crossPromoPossibleFirst": false  """, "fails", "--")]
    [InlineData("""  "cpAdInterval": -1  """, "fails", "MM")]
    [InlineData("""  "revenueThreshold": 4.5, "crossPromoMaxNumber": 1  """, "ready", "CCC")]
    [InlineData("""  "revenueThreshold": 4  """, "ready", "MM")]
    public void TheRevenueSelectorInterleavesByItsSettings(string settings, string mediation, string expected) => Sandbox.Run(() =>
    {
        var selector = Voska(settings);

        // Select is lazy: the rounds run, in order, when string.Concat reads the answers below.
        // Reading them a second time would run more rounds and advance the selector's counts
        // again.
        var answers = expected.Select(_ => ChooseAndShow(selector, Make<Provider>(mediation), Make<OwnAds>("ready")));
        Assert.Equal(expected, string.Concat(answers));
    });

    [Theory]
    [InlineData("""  "cpAdInterval": -2  """, false, "pre-fill")]
    [InlineData("""  "cpAdInterval": 1  """, true, "internal-fill")]
    [InlineData("", false, "internal-fill")]
    [InlineData("", true, "no-fill")]
    [InlineData("""  "revenueThreshold": 9  """, true, "ecpm-fill")]
    public void ACrossPromotionAdSaysWhyItWasChosen(string settings, bool afterMediation, string reason) => Sandbox.Run(() =>
    {
        var selector = Voska(settings);
        // Gives the selector a history before the only selection: a mediation ad that was shown,
        // or one that failed. The reason depends on it, as the two rows with empty settings show.
        selector.OnFinished(new InterstitialAdResult("") { WasSuccess = afterMediation, ProviderType = typeof(Provider) });
        var crossPromo = Make<OwnAds>("fast");

        Assert.Equal('C', Choose(selector, Make<Provider>("fails"), crossPromo));
        Assert.Equal($"af_sub3={reason}", crossPromo.Reason);
    });

    [Fact]
    public void AShowThatEndedWithoutAResultCountsForNeitherKind() => Sandbox.Run(() =>
    {
        var selector = Voska("""  "cpAdInterval": 1  """);
        selector.OnFinished(null!);

        var answers = "MC".Select(_ => ChooseAndShow(selector, Make<Provider>("ready"), Make<OwnAds>("ready")));
        // Had the null result counted as a mediation show, the interval of 1 would make C due
        // first.
        Assert.Equal("MC", string.Concat(answers));
    });

    [Fact]
    public void TheRevenueSelectorKeepsToItsTimeAndRespectsCapsShowsAndCancellation() => Sandbox.Run(() =>
    {
        var selector = Voska("""  "mediationTimeout": 1000, "retryCount": 2  """);
        Assert.Equal('-', Choose(selector, Make<Provider>("hangs"), Make<OwnAds>("hangs")));
        // The clock is read from its absolute value, so this selection has to stay the first in
        // the test.
        Assert.InRange(Clock.RealTime, 4.2, 4.4);

        // A load of 800 ms fits in the time-out of 1000 ms, so mediation wins over a ready
        // cross-promotion; the immediate selection below does not wait for it.
        Assert.Equal('M', Choose(selector, Make<Provider>("slow"), Make<OwnAds>("ready")));
        Assert.Equal('C', Choose(selector, Make<Provider>("slow"), Make<OwnAds>("ready"), immediate: true));
        Assert.Equal('C', Choose(selector, new Provider { IsOverCap = true }, Make<OwnAds>("fast")));
        // A cap only puts mediation behind: it is still picked when cross-promotion has no fill.
        Assert.Equal('M', Choose(selector, new Provider { IsOverCap = true }, Make<OwnAds>("fails")));

        using var cancellation = new CancellationTokenSource();
        // Both loads hang, so neither provider can settle the selection before the cancellation
        // does. The task must end as cancelled, not with a null answer.
        var selection = selector.SelectProvider([Make<Provider>("hangs"), Make<OwnAds>("hangs")], "", false, cancellation.Token);
        cancellation.Cancel();
        Sim.Until(() => selection.IsCanceled, 0.1f);
    });

    [Fact]
    public void RemoteValuesOverrideEachUnitAndUnusableOnesAreSkipped() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided(arrange: () => ServicesRig.Supply("remote-config.json", """
            {
              "CPInterstitialInterval": "5", "TulmInterstitialInterval": "7", "CpInterstitialPossibleFirst": "yes",
              "MediationInterstitialRevenueThreshold": "0.5",
              "TulmRewardedMaxNumber": "2", "CpRewardedPossibleFirst": "true", "MediationRewardedRevenueThreshold": "abc",
              "CPBannerInterval": "", "TulmBannerInterval": "4", "CpBannerPossibleFirst": "false"
            }
            """));
        Sim.Seconds(1);

        var node = Core.Config.GetConfigNode<VoskaSelectorConfigNode>(VoskaSelectorConfigNode.ConfigKey);
        // The interval is 5, not the 7 under the other key, and "yes" reads as false. For the
        // rewarded unit "abc" leaves the threshold at 0.
        Assert.Equal((5, 0, false, 0.5), Values(node.interstitialConfiguration!));
        Assert.Equal((0, 2, true, 0), Values(node.rewardedVideoConfiguration!));
        Assert.Equal((0, 0, true, 0), Values(node.bannerConfiguration!));

        static (int, int, bool, double) Values(VoskaSelectorAdUnitConfig unit) =>
            (unit.cpAdInterval, unit.crossPromoMaxNumber, unit.crossPromoPossibleFirst, unit.revenueThreshold);
    });

    [Fact]
    public void RemoteValuesThatNeverComeDelayASelectionOnlyForTheConfiguredTime() => Sandbox.Run(() =>
    {
        ServicesRig.StartDecided(arrange: () => Phone.RemoteValues = Silent.Create<IRemoteValues>());
        // Taken after the start, so that only the selection is timed. Both providers are ready,
        // which leaves the wait for remote values as the whole ten seconds.
        var start = Clock.RealTime;

        Assert.Equal('M', Choose(new VoskaSelector<IInterstitialAdResult>(), Make<Provider>("ready"), Make<OwnAds>("ready")));
        Assert.InRange(Clock.RealTime - start, 10, 10.1);
    });

    [Theory]
    [InlineData(nameof(IInterstitialAdResult), "[VoskaSelector:Interstitial] No providers found")]
    [InlineData(nameof(IRewardedAdResult), "[VoskaSelector:Rewarded] No providers found")]
    [InlineData(nameof(IBannerAdResult), "[VoskaSelector:Banner] No providers found")]
    [InlineData(nameof(IAppOpenAdResult), "[VoskaSelector No providers found")]
    [InlineData(nameof(IMoreGamesAdResult), "[VoskaSelector No providers found")]
    public void TheRevenueSelectorNamesOnlyTheUnitsThatItHasSettingsForInItsLog(string unit, string line) => Sandbox.Run(() =>
    {
        CoreRig.Prepare(CrossPromotion.PromoRig.Verbose);
        // A type argument must be fixed at compile time, so each row's name is mapped to a closed
        // method here.
        Func<object?> selectFromNone = unit switch
        {
            nameof(IInterstitialAdResult) => SelectFromNone<IInterstitialAdResult>,
            nameof(IRewardedAdResult) => SelectFromNone<IRewardedAdResult>,
            nameof(IBannerAdResult) => SelectFromNone<IBannerAdResult>,
            nameof(IAppOpenAdResult) => SelectFromNone<IAppOpenAdResult>,
            _ => SelectFromNone<IMoreGamesAdResult>,
        };

        Assert.Null(selectFromNone());
        Assert.True(Sim.Logged(line));
    });

    private static object? SelectFromNone<T>() where T : class, IAdResult =>
        Sim.Await(new VoskaSelector<T>().SelectProvider([], "test", false, CancellationToken.None));

    /// <summary>
    /// The settings are bare JSON members placed inside the interstitial object, so an empty string
    /// leaves that object empty.
    /// </summary>
    private static VoskaSelector<IInterstitialAdResult> Voska(string settings)
    {
        CoreRig.Prepare($$"""
            {
              "servicesFacade": {"initializeCoreAutomatically": false},
              "VoskaSelectorConfigNode": {"importFirebaseConfig": false, "interstitialConfiguration": { {{settings}} } }
            }
            """);
        return new VoskaSelector<IInterstitialAdResult>();
    }

    /// <summary>
    /// "fast" has no case of its own: it is not ready, has fill and loads in 50 ms, as would any
    /// unknown word.
    /// </summary>
    private static T Make<T>(string kind) where T : Provider, new() => new()
    {
        IsReady = kind == "ready",
        HasFill = kind != "fails",
        LoadMs = kind switch { "hangs" => null, "slow" => 800, _ => 50 },
        ExpectedRevenue = 0.004,
    };

    private static char Choose(Selector selector, Provider mediation, OwnAds crossPromo, bool immediate = false) =>
        Sim.Await(selector.SelectProvider([crossPromo, mediation], "test", immediate, CancellationToken.None)) switch
        {
            null => '-',
            ICrossPromoProvider => 'C',
            _ => 'M',
        };

    private static char ChooseAndShow(Selector selector, Provider mediation, OwnAds crossPromo)
    {
        var answer = Choose(selector, mediation, crossPromo);
        // With no pick, the round is reported as a failed mediation show.
        var shownBy = answer == 'C' ? crossPromo : mediation;
        selector.OnFinished(new InterstitialAdResult("") { WasSuccess = answer != '-', ProviderType = shownBy.GetType() });
        return answer;
    }
}
