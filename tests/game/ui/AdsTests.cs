using System.Reflection;
using Engine.Documents;
using Halvex.TesterGUI;
using Platform;
using Platform.Ads;
using Platform.Records;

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
