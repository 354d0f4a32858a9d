using System.Reflection;
using Engine.Documents;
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
        Func<int> paid;
        if (asker == "chest")
        {
            Game.Start();
            Game.Open(ScreenType.Shop);
            Finger.Drag(new Vector2(20, 300), new Vector2(20, 900), seconds: 1.5f);
            Sim.Seconds(2f);
            var items = MetaLoadoutController.GetAllItems().Count;
            paid = () => MetaLoadoutController.GetAllItems().Count - items;
        }
        else
        {
            RunSetup.StartWave();
            RunSetup.ShieldPlayer();
            RunSetup.Fall();
            paid = () => EntitiesController.Player.HealthProcessor.CurrentHealth > 0 ? 1 : 0;
        }

        ((LocalMediationSdk)Phone.Mediation).OpeningSeconds = 1f;
        Finger.Tap(asker == "chest" ? "WeaponChest/Watch" : "WatchAd");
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
    /// The local phone holds the console's show back until its video is ready again; a phone that takes the ask refuses it, as
    /// a video is under way, and the game's video goes on.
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
        VOSKA.ShowRewarded("tester");
        Sim.Until(() => videos.Shows.Count == 2);
        videos.Fail(AdError.ShowUnderWay);
        Sim.Frames();
        videos.Open();
        Assert.True(AdsManager.IsAdOnScreen);
        videos.Reward();
        videos.Close();

        Game.WaitForWave();
        Assert.True(EntitiesController.Player.HealthProcessor.IsAlive);
    });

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
