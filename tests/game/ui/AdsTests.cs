using System.Reflection;
using Engine.Documents;
using Halvex.Advertisements;
using Halvex.TesterGUI;
using Platform;
using Platform.Ads;
using Platform.Records;
using Zintara.HyperCasual;

namespace Velmora.Tests.UI;

public class AdsTests
{
    private static Node Console => TesterGUIDocumentHandler.Instance.Root!;
    private static bool IsBannerUp => Scene.FindAll<BannerAdView>().Count > 0;
    private static bool IsAdUp => Scene.FindAll<FullScreenAdView>().Count > 0;

    [Fact]
    public void EveryFormatIsShownFromTheConsoleAndItsRevenueReachesAnalytics() => Sandbox.Run(() =>
    {
        Game.Start();
        global::Core.GetService<ITesterGUIService>()!.Show();
        Console.Tap("Advertisements Tester");

        var banner = PrepareAndShow("Banner");

        // The unit's log grows as it prepares again, which moves every button below it.
        Game.Settle();
        Assert.True(IsBannerUp);
        banner.Tap("Hide()");
        Assert.False(IsBannerUp);

        var interstitial = PrepareAndShow("Interstitial");
        Game.WatchAd();
        Assert.Contains(interstitial.Texts(), line => line.StartsWith("← Finished Success:True"));

        var rewarded = PrepareAndShow("Rewarded");
        for (var watched = 1; watched < 5; watched++)
        {
            Game.WatchAd();
            Press(rewarded, "Show()");
        }

        Game.WatchAd();
        Assert.False(IsAdUp || IsBannerUp);
        Assert.Equal(5, rewarded.Texts().Count(line => line.Contains("ShowResult Callback: Rewarded WasRewarded:True")));
        var analytics = File.ReadAllText(ServiceFiles.PathOf("analytics.log"));
        string[] expected = ["ad_format=Banner", "ad_format=Interstitial", "ad_format=Rewarded", "ad_video", "ad_revenue_over_0_1"];
        Assert.All(expected, text => Assert.Contains(text, analytics));
    });

    [Fact]
    public void TheGamePlaysWhileServicesAnswerGarbageOrLateAndGetsItsVideosAfterwards() => Sandbox.Run(() =>
    {
        var services = Directory.CreateDirectory(Path.Combine(Sim.Folder, "Services")).FullName;
        foreach (var file in (string[])["remote-config.json", "conversion.json", "launch.json"])
            File.WriteAllText(Path.Combine(services, file), "{\"cut off\": [");
        Sim.TolerateError("OnFetchFailed");
        Sim.TolerateError("Remote Config failed");

        // The save is adjusted when the engine runs and the scene has yet to open.
        RunSetup.StartWave(_ => LateService.ReplaceAllButConsent());
        RunSetup.Fall();
        Assert.False(Phone.Mediation.Rewarded.IsReady);

        LateService.Answer.SetResult();
        Sim.Until(() => Phone.Mediation.Rewarded.IsReady);
        Finger.Tap("WatchAd");
        Game.WatchAd();
        Game.WaitForWave();
        Assert.Contains("ad_video", File.ReadAllText(ServiceFiles.PathOf("analytics.log")));
    });

    /// <summary>
    /// A phone that takes a moment to open a video and refuses a second show meanwhile: the video asked for first is watched and
    /// pays once, whoever asks again before it opens.
    /// </summary>
    [Theory]
    [InlineData("chest", "chest")]
    [InlineData("revive", "debug menu")]
    public void AVideoAskedForAgainBeforeItOpensPaysOnceWhenWatched(string asker, string again) => Sandbox.Run(() =>
    {
        var paid = OfferAVideo(asker);
        ((LocalMediationSdk)Phone.Mediation).OpeningSeconds = 1f;
        Finger.Tap(VideoButton(asker));
        Sim.Seconds(0.3f);
        if (again == "chest")
            Finger.Tap("WeaponChest/Watch");
        else
            DebugOptions.Current.ShowRewardedVideo();
        Sim.Seconds(2f);
        Assert.True(IsAdUp && AdsManager.IsAdOnScreen, $"video up: {IsAdUp}, on screen for the game: {AdsManager.IsAdOnScreen}");

        Game.WatchAd();
        Sim.Seconds(1f);
        Assert.Equal(1, paid());
    });

    /// <summary>
    /// An open video covers the game, so a tap that reaches it says the video has gone without telling of its close: the tap
    /// asks the phone again rather than wait on that video for ever, and "video on screen" no longer holds the game's countdowns.
    /// </summary>
    [Fact]
    public void AVideoWhoseCloseIsLostLeavesTheNextAskToThePhone() => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        Game.Start(adjust: _ => videos = ScriptedVideos.Install());
        Game.Open(ScreenType.Shop);
        Finger.Drag(new Vector2(20, 300), new Vector2(20, 900), seconds: 1.5f);
        Sim.Seconds(2f);
        var items = MetaLoadoutController.GetAllItems().Count;
        Finger.Tap("WeaponChest/Watch");
        Sim.Frames();
        videos.Open();
        Sim.Seconds(1f);

        Finger.Tap("WeaponChest/Watch");
        Sim.Frames();
        Assert.True(
            videos.Shows.Count == 2 && !AdsManager.IsAdOnScreen,
            $"shows asked: {videos.Shows.Count}, on screen for the game: {AdsManager.IsAdOnScreen}");
        videos.Open();
        videos.Reward();
        videos.Close();
        Game.Settle();
        Assert.Equal(1, MetaLoadoutController.GetAllItems().Count - items);
    });

    /// <summary>
    /// The local phone holds the console's show back until its video is ready again; a phone that takes the ask refuses it, in
    /// the frame after, as a video is under way, and the game's video goes on.
    /// </summary>
    [Fact]
    public void TheConsolesVideoRefusedWhileTheRevivesOpensCostsTheReviveNothing() => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        RunSetup.StartWave(_ => videos = ScriptedVideos.Install());
        RunSetup.ShieldPlayer();
        RunSetup.Fall();
        Sim.Until(() => VOSKA.IsRewardedReady("tester", withCP: false));

        Finger.Tap("WatchAd");
        Sim.Seconds(0.3f);
        VOSKA.ShowRewarded("tester");
        Sim.Until(() => videos.Shows.Count == 2);
        Sim.Frames();
        videos.Fail(AdError.ShowUnderWay);
        Sim.Frames();
        videos.Open();
        Assert.True(AdsManager.IsAdOnScreen);
        videos.Reward();
        videos.Close();

        Game.WaitForWave();
        Assert.True(EntitiesController.Player.HealthProcessor.IsAlive);
    });

    /// <summary>
    /// A phone that refuses the game's own ask as a show under way, at once or in the frame after: the ask is answered failed,
    /// and the next one goes to the phone and is paid once by its video.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheGamesAskRefusedInItsFrameOrTheNextIsAnsweredAndTheNextAskIsShown(int framesLate) => Sandbox.Run(() =>
    {
        ScriptedVideos videos = null!;
        Game.Start(adjust: _ => videos = ScriptedVideos.Install());
        var paid = 0;
        var refused = AdsManager.ShowAd(AdUnitType.ChestSmall, () => paid++);
        Sim.Frames(framesLate);
        videos.Fail(AdError.ShowUnderWay);
        Assert.Equal((false, true), (refused.IsAwaited, refused.IsFailed));

        AdsManager.ShowAd(AdUnitType.ChestSmall, () => paid++);
        Assert.Equal(2, videos.Shows.Count);
        Sim.Frames(2);
        videos.Open();
        videos.Reward();
        videos.Close();
        Assert.Equal(1, paid);
    });

    /// <summary>
    /// A phone with one screen for every format, which opens its ads late: the game's ask made while the tester console's ad
    /// opens is refused, which ends the wait it began. That ad pays the game nothing, and the game's next ask is shown.
    /// </summary>
    [Theory]
    [InlineData("revive", "interstitial")]
    [InlineData("revive", "video")]
    [InlineData("chest", "video")]
    public void TheGamesAskRefusedWhileTheConsolesAdOpensEndsItsWaitAndTheNextAskIsShown(string asker, string consoles) =>
        Sandbox.Run(() =>
        {
            var paid = OfferAVideo(asker);
            var phone = (LocalMediationSdk)Phone.Mediation;
            (phone.HasOneScreen, phone.OpeningSeconds) = (true, 1f);
            IAdState unit = consoles == "video" ? VOSKA.RewardedController! : VOSKA.InterstitialController!;
            Sim.Until(() => consoles == "video" ? VOSKA.IsRewardedReady("tester", withCP: false) : VOSKA.IsInterstitialReady("tester"));
            if (consoles == "video")
                VOSKA.ShowRewarded("tester");
            else
                VOSKA.ShowInterstitial("tester");
            Sim.Until(() => unit.State == AdState.WillShow);
            Sim.Seconds(0.3f);

            Finger.Tap(VideoButton(asker));
            Sim.Seconds(0.2f);
            Assert.False(IronSourceHandler.IsVideoUnderWay, "The game still waits for the video that the phone refused.");
            Sim.Until(() => IsAdUp);
            Sim.Until(() => !IsAdUp);
            Game.Settle();
            Assert.Equal(0, paid());

            Finger.Tap(VideoButton(asker));
            Game.WatchAd();
            Sim.Seconds(1f);
            Assert.Equal(1, paid());
        });

    /// <summary>
    /// The framework hears a video's close before the game does: an ask that the console's result makes of the game at that close
    /// is paid only by a video of its own.
    /// </summary>
    [Fact]
    public void AnAskMadeAsTheConsolesVideoClosesIsPaidOnlyByAVideoOfItsOwn() => Sandbox.Run(() =>
    {
        Game.Start();
        Sim.Until(() => VOSKA.IsRewardedReady("tester", withCP: false));
        var paid = 0;
        AdRequest? request = null;
        VOSKA.RewardedController!.Show(_ => request = AdsManager.ShowAd(AdUnitType.ChestSmall, () => paid++), "tester");
        Game.WatchAd();
        Assert.Equal((0, false), (paid, request?.IsAwaited ?? true));

        AdsManager.ShowAd(AdUnitType.ChestSmall, () => paid++);
        Game.WatchAd();
        Assert.Equal(1, paid);
    });

    /// <summary>Opens what offers the video of the asker, and tells how many times it has paid.</summary>
    private static Func<int> OfferAVideo(string asker)
    {
        if (asker == "chest")
        {
            Game.Start();
            Game.Open(ScreenType.Shop);
            Finger.Drag(new Vector2(20, 300), new Vector2(20, 900), seconds: 1.5f);
            Sim.Seconds(2f);
            var items = MetaLoadoutController.GetAllItems().Count;
            return () => MetaLoadoutController.GetAllItems().Count - items;
        }

        // The revive's countdown runs from the fall, so the tester's ads are loaded before.
        RunSetup.StartWave();
        RunSetup.ShieldPlayer();
        Sim.Until(() => VOSKA.IsRewardedReady("tester", withCP: false) & VOSKA.IsInterstitialReady("tester"));
        RunSetup.Fall();
        return () => EntitiesController.Player.HealthProcessor.CurrentHealth > 0 ? 1 : 0;
    }

    private static string VideoButton(string asker) => asker == "chest" ? "WeaponChest/Watch" : "WatchAd";

    private static FoldoutNode PrepareAndShow(string unit)
    {
        Console.Tap(unit);
        var panel = Console.Titled<FoldoutNode>(unit);
        Press(panel, "Prepare()");
        Sim.Until(() => panel.Texts().Exists(line => line.Contains("Ready : True")));
        Press(panel, "Show()");
        return panel;
    }

    /// <summary>Each call has two buttons; the later one passes a callback.</summary>
    private static void Press(FoldoutNode panel, string call) =>
        DocumentFinger.Tap(panel.Descendants().OfType<TextNode>().Last(button => button.Text == call));

    /// <summary>Any local service, except that it carries out no command until the test lets it.</summary>
    public class LateService : DispatchProxy
    {
        private object? _local;

        public static TaskCompletionSource Answer { get; } = new();

        /// <summary>The consent platform stays prompt, because nothing may be played before the user has been asked.</summary>
        public static void ReplaceAllButConsent()
        {
            var services = typeof(Phone).GetProperties().Where(property => property.PropertyType.IsInterface);
            foreach (var service in services.Where(property => property.Name != nameof(Phone.Consent)))
            {
                var late = (LateService)Create(service.PropertyType, typeof(LateService));
                late._local = service.GetValue(null);
                service.SetValue(null, late);
            }
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod!.IsSpecialName || targetMethod.ReturnType != typeof(void))
                return targetMethod.Invoke(_local, args);

            InvokeLate(targetMethod, args).Forget();
            return null;
        }

        private async Task InvokeLate(MethodInfo method, object?[]? args)
        {
            await Answer.Task;
            method.Invoke(_local, args);
        }
    }
}
