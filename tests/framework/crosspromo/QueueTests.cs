/*
 * Follows a campaign from its description to a served ad. The first tests hand a QueueItem
 * straight to QueueItemConverter and look at the entry that comes out: its creatives, store and
 * tracking addresses. The later ones launch a PromoRig and hold, release or replace the local
 * server's replies, to see which files are fetched and whose turn comes next. Those tests depend
 * on order: replies are held or intercepted before Launch, so that the first requests already meet
 * them.
 */
using Halvex.CrossPromo;
using Halvex.CrossPromo.WaterfallSource;
using Platform;
using static Halvex.Tests.CrossPromotion.PromoRig;

namespace Halvex.Tests.CrossPromotion;

/// <summary>From a campaign's files to its turn in a queue.</summary>
public sealed class QueueTests
{
    /// <summary>Files are "NAME=FORMAT", a name ending in "!" being a split page; creatives are "PAGE+VIDEO".</summary>
    [Theory]
    [InlineData(AdUnit.Banner, false, "a=sdBannerFormat b=hdBannerFormat c=hdBannerFormat", "box+b box+c")]
    [InlineData(AdUnit.InteractiveIcon, false, "a=smallInteractiveIconsFormat", "box+a")]
    [InlineData(AdUnit.Interstitial, false, "p=htmlInterstitialFormat q!=htmlInterstitialFormat v=videoInterstitialFormat", "p+v q!+")]
    [InlineData(AdUnit.Rewarded, false, "p!=htmlRewardedFormat v=videoRewardedFormat w=videoRewardedFormatLandscape", "p!+v p!+")]
    [InlineData(AdUnit.Rewarded, true, "p=htmlRewardedFormat v=videoRewardedFormat w=videoRewardedFormatLandscape", "p+w")]
    [InlineData(AdUnit.Rewarded, false, "p=htmlInterstitialFormat v=videoInterstitialFormat", null)]
    [InlineData(AdUnit.EmbeddedSquare, false, "a=hdEmbeddedFormat =hdEmbeddedFormat", null)]
    public void FilesAreChosenAndPairedByFormat(AdUnit adUnit, bool isLandscape, string files, string? creatives) => Sandbox.Run(() =>
    {
        // How the cases read: HD banner files win over SD ones, and "box" is the page for formats
        // that bring none of their own. A split page stands without a video as an interstitial,
        // but as a rewarded ad it comes both with the video and alone. Landscape picks the
        // landscape video. Files of another format, or a file without an address, give no entry.
        CoreRig.PrepareIdle();
        var item = new QueueItem
        {
            clickTargets = new() { googlePlay = new() },
            assets = [.. files.Split(' ').Select(file => file.Split('=')).Select(file =>
                new QueueAsset { url = file[0], adUnitFormat = file[1], isSplitScreen = file[0].EndsWith('!') })],
        };
        var entry = new QueueItemConverter("box", isLandscape).ConvertToWaterfallEntry(item, adUnit, "", "default");
        // A missing page or video prints as nothing, hence "q!+". Without an entry pairs is null,
        // which matches a null expectation.
        var pairs = entry?.contents!.Select(content => $"{content.HtmlAsset?.RemoteUri}+{content.VideoAsset?.RemoteUri}");
        Assert.Equal(creatives?.Split(' '), pairs);
    });

    [Theory]
    [InlineData("", "google", "com.android.vending")]
    [InlineData("com.amazon.venezia", "amazon", "com.amazon.venezia")]
    public void AClickLeadsToTheStoreThatInstalledTheGame(string installer, string bundle, string vendor) => Sandbox.Run(() =>
    {
        // The item names both stores, so the result shows which one the installer's name selected.
        // An empty name falls back to the googlePlay target.
        CoreRig.PrepareIdle();
        Phone.Info = Phone.Info with { InstallerName = installer };
        var item = new QueueItem
        {
            clickTargets = new() { googlePlay = new() { bundleId = "google" }, amazonStore = new() { bundleId = "amazon" } },
            assets = [new QueueAsset { url = "a", adUnitFormat = "hdEmbeddedFormat" }],
        };
        var entry =
            new QueueItemConverter("", isLandscape: false).ConvertToWaterfallEntry(item, AdUnit.EmbeddedSquare, "", "default")!.Value;
        Assert.Equal((bundle, vendor, "zintara_crosspromo"), (entry.bundleId, entry.vendorBundleId, entry.utmSource));
    });

    [Fact]
    public void TrackingAddressesThatAreMissingAreLeftOut() => Sandbox.Run(() =>
    {
        CoreRig.PrepareIdle();
        var item = new QueueItem
        {
            clickTargets = new() { googlePlay = new() },
            assets = [new QueueAsset { url = "a", adUnitFormat = "hdEmbeddedFormat" }],
            analytics = new() { onClick = [null, new() { uri = null }, new() { uri = "c" }], onImpression = [new() { uri = "i" }, null] },
        };
        var entry = new QueueItemConverter("", isLandscape: false)
            .ConvertToWaterfallEntry(item, AdUnit.EmbeddedSquare, "", "default")!.Value;
        // Of null, an item with a null address and "c", just "c" is left. The impressions have
        // their null last, so a gap at either end of a list is covered.
        Assert.Equal(["c"], entry.clickUrls);
        Assert.Equal(["i"], entry.impressionUrls);
    });

    [Fact]
    public void AnEntryWithoutCreativesStaysAtItsFirstOnRotating()
    {
        // No contents are set, so there is nothing to step through: the index must stay 0 and the
        // current content null, without an exception.
        var entry = new AdData();
        entry.RotateContent();
        Assert.Equal((0, null), (entry.ContentIndex, entry.CurrentContent));
    }

    [Fact]
    public void NoQueueIsAskedForBeforeAStartOrAfterAStop() => Sandbox.Run(() =>
    {
        // Preparing queues at the start is turned off, so the launched framework does not add
        // queue requests of its own to the ones under test.
        using var rig = new PromoRig("""{"CrossPromo": {"prepareQueuesOnInit": false}}""").Launch();
        var (unstarted, stopped, service) = (new CrossPromoWaterfallSource(), new CrossPromoWaterfallSource(), new CrossPromoService());
        stopped.Initialize(_ => null);
        stopped.Deinitialize();
        service.Initialize();
        service.Deinitialize();

        unstarted.PrepareQueueByName("early", cache: false);
        stopped.PrepareQueueByName("late", cache: false);
        service.PrepareQueues();
        // A request that should not happen can be ruled out only after it has had time to go out.
        Sim.Seconds(2f);
        // The quotes are part of the search, so the name is matched as a whole JSON string in the
        // request.
        Assert.Empty(rig.Wire.Matching("\"early\""));
        Assert.Empty(rig.Wire.Matching("\"late\""));
    });

    [Fact]
    public void EntriesAreFetchedAheadAsConfiguredAndALateOneIsServedAsSoonAsItArrives() => Sandbox.Run(() =>
    {
        // A placement of its own, whose rotation no ad unit moves by asking whether it is ready.
        using var rig = new PromoRig(
            """{"CrossPromo": {"additionalQueues": ["shop"], "bannerConfiguration": {"adsDownloadedInAdvance": 2}}}""");
        // The other queues get an empty reply, which leaves "shop" as the one that supplies
        // banners.
        rig.Wire.Intercept = request => request.Has("\"offline\"") || request.Has("\"default\"") ? Wire.Reply(204) : null;
        rig.Wire.Hold("/moth/banner.png");
        rig.Launch();

        rig.Visit("/turnip/banner.png");
        // Two entries are fetched ahead, moth (held) and turnip, so kettle must not have been
        // asked for yet.
        Assert.Empty(rig.Wire.Matching("/kettle/banner.png"));
        Assert.Equal(Turnip, NextGame());

        rig.Wire.Release("/moth/banner.png");
        // Each poll takes another banner, so the turn moves on until moth, now downloaded, is
        // served. Turnip follows it again.
        Until(() => NextGame() == Moth);
        Assert.Equal(Turnip, NextGame());
        // The late file was waited for and not requested a second time, and the entries share one
        // download of the container page.
        Assert.Single(rig.Wire.Matching("/moth/banner.png"));
        Assert.Single(rig.Wire.Matching("/banner-container.html"));

        static string? NextGame() => Take<Banner>("shop").DisplayedAdInfo.PromotedAppId;
    });

    [Fact]
    public void AFileGoesToItsOwnCreativeEvenAfterTheEntryHasRotated() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        var entry = new AdData { contents = [Creative("moth"), Creative("turnip")] };
        // The address is read while the entry still stands at its first creative, moth. The
        // rotation then moves it to turnip before the file has arrived.
        new AssetsDownloadManager { MaximumActiveDownloads = 1 }.QueueAssetDownload(entry.remoteContentAssetUrl!, entry, priority: 2);
        entry.RotateContent();
        Until(() => entry.contents[0].VideoAsset!.LocalUri is not null);
        // The file went to moth's creative, so the current one, turnip, is still without its own.
        Assert.False(entry.ContentAssetReady);

        CrossPromo.Content Creative(string game) =>
            new(null, new CrossPromo.Asset { RemoteUri = $"{rig.Server.Url}/{game}/icon.png?again" });
    });

    [Fact]
    public void TheSearchForAFreeIconEndsWhenItsFirstEntryNeverComesRoundAgain() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig("""{"CrossPromo": {"interactiveIconsConfiguration": {"adsDownloadedInAdvance": 2}}}""");
        // The "gone" creative has no file on the server, so its failed download is expected.
        Sim.TolerateError("Could not download asset");

        // One game throughout, and the campaign at which the search starts turns to a creative that cannot be had.
        var icon = $$"""{"url": "{{rig.Server.Url}}/moth/icon.png", "adUnitFormat": "bigInteractiveIconsFormat"}""";
        // The spaces between the closing braces are needed: in a raw string that starts with $$,
        // two braces in a row would be read as the end of an inserted value.
        var turning = $$"""{"assets": [{{icon}}, {{icon.Replace("moth", "gone")}}], "clickTargets": {"googlePlay": {"bundleId": "a"} } }""";
        var steady = $$"""{"assets": [{{icon}}], "clickTargets": {"googlePlay": {"bundleId": "a"} } }""";
        rig.Wire.Intercept = request => request.Has("\"default\"")
            ? Wire.Reply(200, $$"""{"queues": [{"adUnit": "interactiveIcons", "queue": [{{steady}}, {{turning}}]}]}""")
            : null;
        rig.Launch();

        Take<InteractiveIcon>();
        // The icon already taken shows the one game there is, so no other is free. Returning at
        // all is half of the test: a search that stopped only on meeting its first entry again
        // would not end, because that entry has dropped out.
        Assert.Null(Service.GetAd<InteractiveIcon>());
    });
}
