/*
 * Follows each cross-promotion format from a show, through clicks, to its closing, and checks
 * events, screen contents and the requests in the server's log. Most shows start either from the
 * tester console, through ShowFromConsole, or from an ad taken with the rig's Take, and Reports
 * reads back what the console page wrote. Web views, installed apps and server answers are swapped
 * through Phone and the rig's Wire, and an ad has to be taken again once it is destroyed. The
 * nested views and HeldClick at the end record, fail or delay what the platform would otherwise do
 * at once.
 */
using System.Reflection;
using System.Reflection.Emit;
using Engine.Documents;
using Engine.Graphics;
using Halvex.CrossPromo;
using Halvex.CrossPromo.Samples;
using Platform;
using Platform.Apps;
using Platform.WebViews;
using static Halvex.Tests.CrossPromotion.PromoRig;

namespace Halvex.Tests.CrossPromotion;

/// <summary>Each format from the tester's button to the server's log.</summary>
public sealed class FormatTests
{
    [Theory]
    [InlineData(AdUnit.Interstitial, "interstitial")]
    [InlineData(AdUnit.Rewarded, "rewarded")]
    [InlineData(AdUnit.MoreGames, "moreGames")]
    public void AFullScreenAdShowsTakesAClickAndCloses(AdUnit format, string onTheWire) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var page = ShowFromConsole(format);
        Assert.True(Shows("Moonmoth Mail") && Service.IsFullscreenAdCurrentlyDisplayed);
        // A full-screen ad stops the game's clock for as long as it is up.
        Assert.Equal(0f, Clock.Delta);
        rig.Visit($"/track/impression?unit={onTheWire}&game=moth");

        Tap("Install");
        Tap("Install");
        rig.Visit($"/track/click?unit={onTheWire}&game=moth");
        // Both taps are reported as clicks to the game, but one request goes to the server: the ad
        // remembers that its click was counted.
        Assert.Single(rig.Wire.Matching("/track/click"));
        Assert.Contains($"/store/apps/details?id={Moth}", Opened);

        Sim.Seconds(7f);
        Tap("CloseAd");
        Assert.False(Service.IsFullscreenAdCurrentlyDisplayed);
        Assert.Equal(["Shown", "Clicked", "Clicked", "Hidden"], Reports(page));
    });

    [Fact]
    public void ABannerCountsOnceHoweverOftenItIsShownAndGivesWayToTheNext() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var page = ShowFromConsole(AdUnit.Banner);
        Tap("Creative");
        // The dot after "click" matches the question mark, which would be an operator in a
        // pattern. The device id is checked by shape, 36 hex digits and hyphens, because its value
        // is not fixed.
        Assert.Matches(
            "^/track/click.unit=banner&game=moth&campaign=dev-default&device=[-0-9a-f]{36}&af_ad_id=moth-hdBannerFormat&af_ad=banner.png$",
            rig.Visit("/track/click"));
        Assert.Equal(["Shown", "Clicked"], Reports(page));

        var second = Take<Banner>();
        second.Show();
        Sim.Frames(2);
        // Showing a second banner over the first is allowed, but leaves this line in the log.
        Assert.True(Sim.Logged("another banner w/o properly destroying"));
        second.Hide();
        Assert.Empty(Reachable("Creative"));
        // A hidden banner can be shown again, while a destroyed one throws.
        second.Show();
        Sim.Frames(2);
        Assert.Single(Reachable("Creative"));
        second.Destroy();
        Assert.Empty(Reachable("Creative"));
        Assert.Throws<InvalidOperationException>(second.Show);
        // Two banners make two impressions, although the second was shown twice.
        Assert.Equal(2, rig.Wire.Matching("/track/impression").Count);
    });

    [Theory]
    [InlineData(false, "Hide")]
    [InlineData(true, "Unload")]
    public void TheBannerViewListensFromTheFirstBannerCallEvenIfThatIsNoShow(bool destroy, string call) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var view = new RecordingBannerView();
        // Installed after the launch and before the first banner call, so the view's set-up has to
        // happen on that call. The listener must be in place before Hide or Unload, or an event
        // these raise would be lost.
        Phone.WebViews = Phone.WebViews with { Banner = view };
        var banner = Take<Banner>();
        if (destroy)
            banner.Destroy();
        else
            banner.Hide();
        Assert.Equal(["Initialize", "SetAdEventListener", call], view.Calls);
    });

    /// <param name="what">What becomes of the first banner once the second has taken its place.</param>
    [Theory]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("failed, and its handler shows the second")]
    public void ABannerTakesOnlyItselfOffTheScreenAndNeverOneThatTookItsPlace(string what) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        var view = new ScriptedBannerView();
        Phone.WebViews = Phone.WebViews with { Banner = view };
        rig.Launch();
        var (first, second) = (Take<Banner>(), Take<Banner>());
        var hidden = 0;
        first.Hidden += () => hidden++;
        // Shows the second banner from inside the first one's failure, so clean-up that runs after
        // the handler would hit the banner that just took over.
        first.ShowFailed += () =>
        {
            view.Fails = false;
            second.Show();
        };

        // Sets the view to fail for the third case only and keeps the answer in a local, since the
        // handler resets the view's flag.
        var fails = view.Fails = what.StartsWith("failed");
        first.Show();
        Sim.Frames(2);
        if (!fails)
            second.Show();
        if (what == "hidden")
            first.Hide();
        if (what == "destroyed")
            first.Destroy();
        Sim.Frames(2);

        Assert.Equal(2, view.Shows.Count);
        // The last banner shown must be the visible one, whatever happened to the first
        // afterwards.
        Assert.Equal(view.Shows[1], view.Visible);
        // Hidden is raised for an explicit Hide, not for a destroy or a failure.
        Assert.Equal(what == "hidden" ? 1 : 0, hidden);
    });

    [Fact]
    public void ASquarePlaysTakesAClickAndMovesOnToTheNextGame() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        ShowFromConsole(AdUnit.EmbeddedSquare);
        var player = Scene.FindAll<VideoPlayer>().Single();
        var screen = player.Target!;
        // Switching the owner off and on again must leave the video playing, as happens when a
        // game hides and reopens its screen.
        player.Owner.SetActive(false);
        player.Owner.SetActive(true);
        Assert.True(player.IsPlaying);
        // Waits for a first frame before copying the pixels; a later difference then proves that
        // the video moves.
        Until(() => screen.Version > 0);
        var firstFrame = screen.Pixels.ToArray();
        Until(() => !screen.Pixels.AsSpan().SequenceEqual(firstFrame));

        Tap("Video");
        rig.Visit("/track/click?unit=embedded");
        rig.Visit("/track/impression?unit=embedded&game=moth");
        // Turnip's impression arrives although nothing was tapped for it, so the square moved on
        // by itself.
        rig.Visit("/track/impression?unit=embedded&game=turnip");

        Sim.Seconds(4f);
        Until(() => Scene.FindAll<NativeAdVideoPlayer>().Single().CurrentAd is not null);
        // Leaves a move to the next video pending for 1 second and closes the square before it is
        // due. After 2 seconds no player may exist, so closing has to cancel the pending move.
        Scene.FindAll<NativeAdVideoPlayer>().Single().CurrentAd!.DelayedNext(1f);
        Tap("CloseAd");
        Sim.Seconds(2f);
        Assert.Empty(Scene.FindAll<VideoPlayer>());
        // Hiding a square that was never shown must do no harm.
        Take<EmbeddedSquare>().Hide();
    });

    /// <param name="stop">"" for none, else whether the missing settings after the stop are thrown or only logged.</param>
    [Theory]
    [InlineData(EmbeddedSquareBehaviourOnClick.DoNothing, "", "Shown Clicked Clicked")]
    [InlineData(EmbeddedSquareBehaviourOnClick.ShowNextVideo, "", "Shown Clicked Clicked Shown")]
    [InlineData(EmbeddedSquareBehaviourOnClick.Hide, "", "Shown Clicked Hidden")]
    [InlineData(EmbeddedSquareBehaviourOnClick.Hide, "throws", "Shown")]
    [InlineData(EmbeddedSquareBehaviourOnClick.Hide, "logs", "Shown Clicked Clicked")]
    public void ASquareAnswersClicksAsConfigured(EmbeddedSquareBehaviourOnClick behaviour, string stop, string expected) =>
        Sandbox.Run(() =>
        {
            using var rig = new PromoRig(
                $$"""{"CrossPromo": {"embeddedSquareConfiguration": {"behaviourOnClick": {{(int)behaviour}} } } }""",
                $$"""{"diagnostics": {"throwExceptions": {{(stop == "logs" ? "false" : "true")}} } }""");
            rig.Launch();
            var square = Take<EmbeddedSquare>();
            List<string> events = [];
            square.Shown += () => events.Add("Shown");
            square.Clicked += () => events.Add("Clicked");
            square.Hidden += () => events.Add("Hidden");
            // Switched off so that a further Shown in the list comes from the configured behaviour
            // on click.
            square.AutoDisplayNextCreation = false;
            square.Show(new Texture(16, 16), Scene.Create("Host"), _ => { });
            if (stop != "")
            {
                Sim.ExpectError("The \"CrossPromo\" settings are not available.");
                Core.Deinitialize();
            }

            // After a stop the service takes no click and answers false, which a click that goes on stores.
            var clicked = square.DisplayedAdInfo;
            clicked.AlreadyClicked = true;
            // Clicks twice unless the square hides first, which is why the Hide case lists a
            // single Clicked.
            for (var clicks = 0; clicks < 2 && !events.Contains("Hidden"); clicks++)
            {
                square.Click();
                Sim.Seconds(1f);
            }

            Assert.Equal(expected.Split(' '), events);
            // Each of the two clicks after a stop looks for the settings once, so a missing or
            // doubled look-up shows up here.
            Assert.Equal(stop == "" ? 0 : 2, Sim.Log.Count(entry => entry.Message.Contains("settings are not available")));
            // When the missing settings throw, the click breaks off before storing anything and
            // the true set above survives. When they are merely logged, the click goes on and
            // stores the service's false.
            Assert.Equal(stop != "logs", clicked.AlreadyClicked);
        });

    [Fact]
    public void IconsAreOfDifferentGamesAndATapSwapsOne() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        AwaitAllIcons();
        ShowFromConsole(AdUnit.InteractiveIcon);
        var displays = Scene.FindAll<InteractiveIconsUiSingleDisplay>();
        Until(() => displays.TrueForAll(display => display.IsVisible));
        // Remembers the games on screen before the tap, to compare with the one swapped in.
        var before = displays.ConvertAll(GameOf);

        Tap("First");
        Until(() => displays[0].IsVisible);
        // The games before the tap plus the new one make up all three, each once, so the swap
        // brought the game that was not on screen.
        Assert.Equal([Kettle, Moth, Turnip], before.Append(GameOf(displays[0])).Order());
        // The tracking address names the game by the last part of its identifier, so that part is
        // cut out after the final dot.
        Assert.Contains(before[0].Split('.')[^1], rig.Visit("/track/click?unit=interactiveIcons"));
        rig.Visit("/track/impression?unit=interactiveIcons");

        Tap("CloseAd");
        // Closing gives the icons' games back: three can be handed out at once with no null among
        // them.
        Assert.DoesNotContain(null, Service.GetAdsInBulk<InteractiveIcon>(3));

        static string GameOf(InteractiveIconsUiSingleDisplay display) => display.Ad!.DisplayedAdInfo.PromotedAppId!;
    });

    [Fact]
    public void AnOverlayFillsAsManySlotsAsThereAreGames() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        AwaitAllIcons();
        // Registers the assembly's component types, so that the scene text below can name the
        // overlay.
        ContentTypes.Add(typeof(CrossPromoService).Assembly);
        var overlay = Scene.LoadText("""
            Canvas: {}
            Document: {layout: !DocumentLayout {children: [{classes: icon}, {classes: icon}, {classes: icon}, {classes: icon}]}}
            InteractiveIconsUiOverlay: {showIconsOnStart: true, overrideIconSizeInLayout: true}
            """);
        var root = overlay.Require<Document>().Root!;
        Until(() => root.IsVisible);
        // Gives the fourth slot time to be filled by mistake; with three games it has to stay
        // empty.
        Sim.Seconds(6f);

        Assert.Equal([true, true, true, false], root.Children.Select(slot => slot.Picture is not null));
        // Comes to about 94.5, and the tolerance of 1 allows for rounding in the layout.
        Assert.Equal(160f * 15f / 25.4f, root.Children[0].Bounds.Size.X, tolerance: 1f);
        DocumentFinger.Tap(root.Children[1]);
        rig.Visit("/track/click?unit=interactiveIcons");
    });

    [Fact]
    public void AnOverlayShowsThePicturesItHasWhenOneCannotBeRead() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        // Points Moth's icon at an HTML page: the download succeeds, but its content cannot be
        // read as a picture.
        rig.Wire.Rewrite = answer => answer.Replace($"{rig.Server.Url}/moth/icon.png", $"{rig.Server.Url}/moth/page.html");
        rig.Launch();
        AwaitAllIcons();
        var (_, root) = Overlay(slots: 3, showIconsOnStart: true);

        Until(() => root.IsVisible);
        // Two of three slots are filled, so the overlay must not wait for the unreadable picture
        // before it becomes visible.
        Assert.Equal(2, root.Children.Count(slot => slot.Picture is not null));
    });

    [Fact]
    public void AnOverlayFillsItsSlotsOnceHoweverOftenItIsAskedAndNotAtAllOnceUnloaded() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        // With the queue's answer held, the requests of both overlays are still waiting when one
        // is unloaded and the other is asked a second time.
        rig.Wire.Hold("/api/runtime/queue");
        rig.Launch();
        // The first to ask is the first served.
        var (unloaded, unloadedRoot) = Overlay(slots: 2);
        var (asked, askedRoot) = Overlay(slots: 2);
        unloaded.ShowAll();
        unloaded.UnloadAll();
        asked.ShowAll();
        asked.ShowAll();

        rig.Wire.Release("/api/runtime/queue");
        Until(() => askedRoot.IsVisible);
        Sim.Seconds(3f);
        Assert.False(unloadedRoot.IsVisible || unloadedRoot.Children.Any(slot => slot.Picture is not null));
        // One impression for each picture: a second fill, or icons taken for the unloaded overlay,
        // would raise the number of requests above it.
        Assert.Equal(
            askedRoot.Children.Count(slot => slot.Picture is not null), rig.Wire.Matching("/track/impression?unit=interactiveIcons").Count);
    });

    [Fact]
    public void AnIconDestroyedWhileItLoadsIsNotCounted() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var (dropped, kept) = (Take<InteractiveIcon>(), Take<InteractiveIcon>());
        dropped.Show();
        // Destroyed right after Show, while its picture is still loading. The kept icon's
        // impression then marks the point by which a wrong one would have come, with a second more
        // to be sure.
        dropped.Destroy();
        kept.Show();
        rig.Visit("/track/impression");
        Sim.Seconds(1f);

        Assert.False(dropped.IsVisible || dropped.IsReady);
        Assert.Single(rig.Wire.Matching("/track/impression"));
    });

    [Fact]
    public void AnIconDestroyedBeforeItIsShownSaysItHasNoPictureAndItsGameMayComeAgain() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var icon = Take<InteractiveIcon>();
        icon.Destroy();

        // Destroying an icon that has no texture yet is logged as a warning, once, and does not
        // throw.
        Assert.Single(Sim.Log, entry => entry is { Kind: LogKind.Warning, Message: "Texture is not available before Show." });
        // Asks for as many icons as there are games, so the destroyed icon's game has to be among
        // them if it was given back.
        Assert.Contains(
            icon.DisplayedAdInfo.PromotedAppId, Service.GetAdsInBulk<InteractiveIcon>(3).Select(ad => ad?.DisplayedAdInfo.PromotedAppId));
    });

    [Fact]
    public void InstalledGamesAreLeftOutOfTheQueuesAndThePage() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        ((LocalOtherApps)Phone.Apps).Installed.Add(Moth);
        rig.Launch();
        Assert.Equal(Turnip, Take<Interstitial>().DisplayedAdInfo.PromotedAppId);
        // Not even a picture is fetched for an installed game, so it is dropped before the
        // downloads start.
        Assert.Empty(rig.Wire.Matching("/moth/"));

        // The page lists several games at once and has to leave the installed one out by itself.
        Take<MoreGames>().Show();
        Assert.True(Shows("Kettle Golem") && !Shows("Moonmoth Mail"));
    });

    [Fact]
    public void ASplitAdTracksEveryGameButOnlyItsFirstClick() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig("""{"CrossPromo": {"additionalQueues": ["split"]}}""").Launch();
        Interstitial? ad = null;
        // Each poll asks the queue again and keeps the answer in ad, so the loop ends holding the
        // very ad that was found to be split.
        Until(() => (ad = Service.GetAd<Interstitial>("split"))?.DisplayedAdInfo is DisplayedAdInfo { isSplitAd: true });
        ad!.Show();
        Tap("Install", index: 1);
        Tap("Install", index: 2);

        rig.Visit("/track/impression?unit=split&game=kettle");
        // The first tap, on Turnip, is the one click the server hears of. The second game is still
        // remembered as clicked below.
        Assert.EndsWith("unit=split&game=turnip", Assert.Single(rig.Wire.Matching("/track/click")).Url);
        Assert.Equal([Kettle, Turnip], ad.DisplayedAdInfo.AlreadyClickedSplit!.Order());
    });

    [Fact]
    public void AShowThatFailsOrThrowsSaysSoAndBlocksNothing() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        Phone.WebViews = Phone.WebViews with { Interstitial = new BrokenView(), MoreGames = new BrokenView() };
        Sim.ExpectError("could not show ad");
        IAd[] ads = [Take<Interstitial>(), Take<MoreGames>(), Take<Rewarded>()];
        // The rewarded ad keeps its working view and fails because its page file is gone; the
        // other two fail because their view throws. The files go after the ads were taken, so the
        // ads were ready.
        foreach (var page in Directory.GetFiles(DataFolder.PathOf("Temp"), "page*.html"))
            File.Delete(page);

        var failures = 0;
        Array.ForEach(ads, ad => ad.ShowFailed += () => failures++);
        // Shows each of the three ads twice, which must give 6 failures: a first failure may not
        // block the second show or swallow its event.
        Array.ForEach([.. ads, .. ads], ad => ad.Show());
        Sim.Frames(2);
        Assert.Equal(6, failures);
        Assert.False(Service.IsFullscreenAdCurrentlyDisplayed);
        Assert.Empty(rig.Wire.Matching("/track/"));
    });

    [Fact]
    public void TheTesterPageKeepsItsPlacementWhenTheConsoleIsBuiltAgain() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        Until(() => Service.IsAdAvailable(AdUnit.Interstitial, CrossPromoConfigNode.OfflineQueueName));
        TesterRig.Open<CrossPromoTesterGUIFoldout>().Find<DropdownNode>()!.Value = CrossPromoConfigNode.OfflineQueueName;
        // Hiding and showing the console builds its pages anew, so the choice has to be stored
        // outside the dropdown that made it.
        TesterRig.Service.Hide();
        TesterRig.Service.Show();

        var page = TesterRig.Page("Cross-Promotion");
        Assert.Equal(CrossPromoConfigNode.OfflineQueueName, page.Find<DropdownNode>()!.Value);
        // The log line proves that the kept placement is really used, not just displayed.
        page.Tap("Is Available Interstitial");
        Assert.True(Sim.Logged("[CrossPromo] Interstitial available? True"));
    });

    /// <summary>
    /// Waits for the ad first, because the console's button shows what is available at that moment.
    /// Two frames then let the view come up before the caller looks at it.
    /// </summary>
    private static FoldoutNode ShowFromConsole(AdUnit format)
    {
        Until(() => Service.IsAdAvailable(format));
        var page = TesterRig.Open<CrossPromoTesterGUIFoldout>();
        page.Tap($"Show {format}");
        Sim.Frames(2);
        return page;
    }

    /// <summary>
    /// The last word of each console line is the event's name, so a line ending in "Shown" yields
    /// "Shown". Order and repeats are kept for the caller to compare.
    /// </summary>
    private static IEnumerable<string> Reports(Node page) =>
        page.Texts().Where(text => text.StartsWith("[CrossPromoTesterGUI]")).Select(text => text.Split(' ')[^1]);

    private static (InteractiveIconsUiOverlay Overlay, Node Root) Overlay(int slots, bool showIconsOnStart = false)
    {
        ContentTypes.Add(typeof(CrossPromoService).Assembly);
        var icons = string.Join(", ", Enumerable.Repeat("{classes: icon}", slots));
        // Three dollar signs make single braces literal, as the scene text needs them, and triple
        // braces the places to fill in. Two slots give two icon entries.
        var owner = Scene.LoadText($$$"""
            Canvas: {}
            Document: {layout: !DocumentLayout {children: [{{{icons}}}]}}
            InteractiveIconsUiOverlay: {showIconsOnStart: {{{(showIconsOnStart ? "true" : "false")}}}}
            """);
        return (owner.Require<InteractiveIconsUiOverlay>(), owner.Require<Document>().Root!);
    }

    [Fact]
    public void ASquareTakesNoClickWhileTheServiceIsStillCarryingOneOut() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        // Has to come before Launch, so that the service finds this way of clicking when it
        // starts.
        ReflectionUtility.AddModule(HeldClick.Module());
        rig.Launch();
        var square = Take<EmbeddedSquare>();
        square.Show(new Texture(16, 16), Scene.Create("Host"), _ => { });

        // The framework stops while the service carries out the click, so the click finds no settings and breaks off.
        HeldClick.Clicking = () => Core.Deinitialize();
        Sim.ExpectError("The \"CrossPromo\" settings are not available.");
        square.Click();
        Sim.Seconds(1);
        // The service's task for the first click is still open, so this one must be dropped before
        // it looks for the settings; the count stays at 1.
        square.Click();
        Sim.Seconds(1);
        Assert.Equal(1, Sim.Log.Count(entry => entry.Message.Contains("settings are not available")));

        // Completes the first click's task and gives its continuation a frame to run. The next
        // click is then taken again and logs the second message.
        HeldClick.Release.SetResult(true);
        Sim.Frames();
        square.Click();
        Sim.Seconds(1);
        Assert.Equal(2, Sim.Log.Count(entry => entry.Message.Contains("settings are not available")));
    });

    /// <summary>Each icon that is handed out has the next one downloaded.</summary>
    private static void AwaitAllIcons() =>
        Array.ForEach([Take<InteractiveIcon>(), Take<InteractiveIcon>(), Take<InteractiveIcon>()], icon => icon.Destroy());

    /// <summary>
    /// Notes the name of each call in order, so a test can compare the whole sequence and not just
    /// whether a call came.
    /// </summary>
    private sealed class RecordingBannerView : IBannerWebView
    {
        public List<string> Calls { get; } = [];

        public void Initialize() => Calls.Add(nameof(Initialize));

        public void Show(string adId, string pagePath, string replacements) => Calls.Add(nameof(Show));

        public void SetAdEventListener(IWebViewAdEventListener listener) => Calls.Add(nameof(SetAdEventListener));

        public void Hide() => Calls.Add(nameof(Hide));

        public void Unload() => Calls.Add(nameof(Unload));
    }

    /// <summary>A way of clicking that holds each click until the test lets it go, tried before any other.</summary>
    public abstract class HeldClick : IClickTarget
    {
        public static Action? Clicking { get; set; }
        /// <summary>
        /// Static, and a TaskCompletionSource accepts one result, so a second test calling
        /// SetResult on it would throw.
        /// </summary>
        public static TaskCompletionSource<bool> Release { get; } = new();

        public int Priority => int.MaxValue;

        /// <summary>A module with the one kind of it that can be made, made here so that no other test finds it.</summary>
        public static Assembly Module()
        {
            var module = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Held"), AssemblyBuilderAccess.Run)
                .DefineDynamicModule("Held");
            // The new type adds nothing but a constructor; the whole behaviour and the static
            // hooks come from the base class.
            var type = module.DefineType("Held.Click", TypeAttributes.Public | TypeAttributes.Class, typeof(HeldClick));
            type.DefineDefaultConstructor(MethodAttributes.Public);
            type.CreateType();
            return module.Assembly;
        }

        public void Initialize()
        {
        }

        public void Deinitialize()
        {
        }

        public Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo)
        {
            // Runs before the task is returned, so whatever the test does here happens while the
            // service is inside the click.
            Clicking?.Invoke();
            return Release.Task;
        }

        /// <summary>
        /// Answers false at once, so a click that comes with an app id and endpoints is not held.
        /// </summary>
        public Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo, string? appId, IReadOnlyList<string> trackingEndpoints) =>
            Task.FromResult(false);
    }

    /// <summary>
    /// Throws on each Show and keeps no listener, so a failure can reach the ad through the
    /// exception alone.
    /// </summary>
    private sealed class BrokenView : IAdWebView
    {
        public void Show(string adId, string pagePath, string replacements) => throw new InvalidOperationException("No web view.");

        public void SetAdEventListener(IWebViewAdEventListener listener)
        {
        }
    }
}
