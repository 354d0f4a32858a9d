/*
 * Feeds cross-promotion failed, malformed and altered server answers and checks what it still
 * shows, requests, stores and logs. PromoRig's Wire lies between the service and the rig's server:
 * Intercept replaces an answer or lets it through by returning null, Rewrite edits the text of a
 * real one, and IsReachable cuts the connection. These are set before Launch, because the service
 * sends its queries as it starts. Expected errors are registered with Sim beforehand too.
 */
using Halvex.CrossPromo;
using Halvex.CrossPromo.WaterfallSource;
using Platform.Http;
using static Halvex.Tests.CrossPromotion.PromoRig;

namespace Halvex.Tests.CrossPromotion;

/// <summary>A server that is down, broken or hostile.</summary>
public sealed class BadServerTests
{
    /// <summary>
    /// Leaves banners as the format to query, which keeps the downloads few enough to await by an
    /// exact count of .meta files.
    /// </summary>
    private const string BannersOnly = """
        {"CrossPromoWaterfallSourceConfigNode": {"queryForEmbeddedSquare": false, "queryForInterstitials": false, "queryForRewarded": false,
            "queryForInteractiveIcons": false, "queryForMoreGames": false}}
        """;

    private static string CacheFile => DataFolder.PathOf(CrossPromoWaterfallSource.CacheFileName("offline"));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("<html>Please sign in</html>")]
    [InlineData("""{"queues": [{"adUnit": "banner", "queue": [""")]
    [InlineData("""{"error": "Closed for maintenance"}""")]
    public void TheOfflineQueueIsServedFromItsCacheWhateverComesInstead(string? answer)
    {
        // Both sandboxes share this folder: the first run fills the cache from a working server,
        // the second has to live on it.
        using var folder = new TempFolder();
        var (goodAnswer, serverUrl) = ("", "");
        Sandbox.Run(folder, () =>
        {
            using var rig = new PromoRig(BannersOnly).Launch();
            Until(() => Directory.Exists(DataFolder.PathOf("Temp")) && Directory.GetFiles(DataFolder.PathOf("Temp"), "*.meta").Length == 4);
            (goodAnswer, serverUrl) = (File.ReadAllText(CacheFile), rig.Server.Url);
        });
        Sandbox.Run(folder, () =>
        {
            // Files are cached by address, and this run's server has another port.
            var container = $"{serverUrl}/templates/banner-container.html";
            using var rig = new PromoRig($$$"""{"CrossPromoWaterfallSourceConfigNode": {"bannerHtmlContainer": "{{{container}}}"}}""");
            Sim.TolerateError("Exception occured while querying for ads");
            rig.Wire.IsReachable = false;
            // A null answer fails each request. Otherwise the queue request gets status 200 with
            // the unusable text, so a successful status alone must not be trusted, and other
            // requests still fail.
            rig.Wire.Intercept = request =>
                answer is not null && request.Has("/api/runtime/queue") ? Wire.Reply(200, answer) : Wire.Fail(HttpFailure.NoConnection);
            rig.Launch();

            // Four banners from three games: after the last game the cached queue starts over with
            // the first.
            foreach (var game in new[] { Moth, Turnip, Kettle, Moth })
            {
                var banner = Service.GetAd<Banner>("anywhere")!;
                Assert.Equal(game, banner.DisplayedAdInfo.PromotedAppId);
                banner.Show();
                Sim.Frames(2);
            }

            // The bad answer must not overwrite the stored queue, or the next offline start would
            // have nothing to serve.
            Assert.Equal(goodAnswer, File.ReadAllText(CacheFile));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGarbledMoreGamesAnswerShowsNothingAndIsAskedForAgain(bool cutShort) => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        Sim.ExpectError("Error deserializing response");
        // Cuts the more-games answer two characters short of its end when it closes with two
        // braces: {"a":{"b":1}} becomes {"a":{"b":1. The other case replaces it with text that is
        // not JSON at all.
        if (cutShort)
            rig.Wire.Rewrite = answer => answer.Contains("\"htmlUrl\"") ? answer[..(answer.LastIndexOf('}') - 1)] : answer;
        else
            rig.Wire.Intercept = request => request.Has("MoreGamesQueue") ? Wire.Reply(200, "Bad gateway") : null;
        rig.Launch();
        Until(() => Sim.Logged("Error deserializing response"));
        Sim.Seconds(2f);
        Assert.False(Service.IsAdAvailable(AdUnit.MoreGames));

        (rig.Wire.Intercept, rig.Wire.Rewrite) = (_ => null, answer => answer);
        // With the wire restored, a new source asks directly and must get its content, so the bad
        // answer may not have been kept.
        var source = new MoreGamesWaterfallSource();
        source.QueryForMoreGames(App.Identifier, "");
        Until(() => source.ContentFetched);
    });

    /// <param name="member">Null for an empty answer.</param>
    [Theory]
    [InlineData("clickTargets")]
    [InlineData("analytics")]
    [InlineData(null)]
    public void AMoreGamesAnswerWithoutItsClickTargetsOrItsTrackingIsNotHandedOut(string? member) => Sandbox.Run(() =>
    {
        // Matched as literal text, so the two spaces after the bracket matter.
        const string Failure = "[MoreGames Waterfall Source]  Exception occured while querying for ads (More Games). Exception: ";
        using var rig = new PromoRig();
        Sim.ExpectError(Failure);
        // Renaming the member keeps the JSON valid and merely leaves that part absent, which is a
        // different failure from text that cannot be parsed.
        rig.Wire.Rewrite = answer => !answer.Contains("\"htmlUrl\"") ? answer
            : member is null ? ""
            : answer.Replace($"\"{member}\"", "\"ignored\"");
        rig.Launch();

        Until(() => Sim.Logged(Failure));
        Sim.Seconds(2f);
        Assert.False(Service.IsAdAvailable(AdUnit.MoreGames));
        // The answer is rejected before its page is requested, not after the download.
        Assert.Empty(rig.Wire.Matching("more-games.html"));
    });

    [Fact]
    public void ADownloadThatStallsHoldsUpNoOtherAndOnceCutGivesWayToTheNextGame() => Sandbox.Run(() =>
    {
        // Sends a partial body and then neither the 4 missing bytes nor an end, so this download
        // stays open until the server is disposed.
        using var spoiler = new LoopbackServer(_ => new LoopbackServer.Reply("half", MissingBytes: 4, Stalls: true));
        using var rig = new PromoRig();
        var stalling = spoiler.Url + "/banner.png";
        Sim.ExpectError("Could not download asset " + stalling);
        rig.Wire.Rewrite = answer => answer.Replace(rig.Server.Url + "/moth/banner.png", stalling);
        rig.Launch();

        Until(() => !spoiler.RequestedPaths.IsEmpty);
        // Taking an icon while the banner's download hangs proves that other downloads go on;
        // disposing the server then cuts the connection.
        Take<InteractiveIcon>();
        spoiler.Dispose();

        Assert.Equal(Turnip, Take<Banner>().DisplayedAdInfo.PromotedAppId);
        // The broken address is asked for once: the queue moves on to the next game and does not
        // retry.
        Assert.Single(rig.Wire.Matching(stalling));
    });

    [Fact]
    public void HostileAddressesAndTypeTagsReachNothing() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        var secret = new Uri(DataFolder.PathOf("secret.png"));
        File.WriteAllText(secret.LocalPath, "secret");
        Sim.ExpectError("Could not download asset file:");
        Sim.ExpectError("Could not execute target on Android");
        // Each replacement tries another way in: a file address as picture, page and click target,
        // encoded dot segments in a picture's address, a program path as a link, and a type tag
        // naming a class to build.
        rig.Wire.Rewrite = answer => answer
            .Replace(rig.Server.Url + "/moth/banner.png", secret.AbsoluteUri)
            .Replace(rig.Server.Url + "/pages/more-games.html", secret.AbsoluteUri)
            .Replace("/turnip/banner.png", "/turnip/banner.png?/../../..%2F..%2Fescaped.png")
            .Replace("\"bundleId\"", "\"url\": \"/bin/sh\", \"bundleId\"")
            .Replace("https://turnip.zintara.invalid/", secret.AbsoluteUri)
            .Replace("\"productName\"", $"\"{Json.InstanceTypeKey}\": \"{typeof(Tripwire).FullName}\", \"productName\"");
        rig.Launch();

        // Moth's picture was refused, so the banner on screen and the click tracked below are
        // Turnip's.
        Take<Banner>().Show();
        Tap("Creative");
        rig.Visit("/track/click?unit=banner&game=turnip");
        Assert.Empty(Opened);
        Assert.Empty(rig.Wire.Matching("secret"));
        Assert.False(Service.IsAdAvailable(AdUnit.MoreGames) || Tripwire.WasBuilt);
        // The picture is still downloaded, but its file must lie directly in Temp whatever path
        // its address spells out.
        var stored = Assert.Single(Directory.GetFiles(DataFolder.Root, "*escaped*.png", SearchOption.AllDirectories));
        Assert.Equal(DataFolder.PathOf("Temp"), Path.GetDirectoryName(stored));
        // In the link's id the ampersand becomes %26, the equals sign %3D and the slash %2F, so
        // the id cannot add parameters or path segments.
        Assert.EndsWith("?id=a%26b%3D..%2Fc&utm_source=x", AndroidStore.GetStoreLink("a&b=../c", "com.android.vending", "x"));
    });

    [Fact]
    public void ASourceTypeThatIsNoSourceIsNeverConstructed() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig($$$"""{"CrossPromo": {"waterfallsSource": "{{{typeof(Tripwire).FullName}}}"}}""");
        Sim.ExpectError("not assignable to IWaterfallsSource");
        Sim.TolerateError(nameof(CrossPromoService));
        rig.Launch();
        // The type is checked before it is built, so the service stays uninitialized and the
        // constructor does not run.
        Assert.False(Service.IsInitialized || Tripwire.WasBuilt);
    });

    [Fact]
    public void ACampaignWithoutTrackingIsStillShown() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig();
        // Answers with an htmlUrl member are left alone, as more-games answers do need their
        // tracking.
        rig.Wire.Rewrite = answer => answer.Contains("\"htmlUrl\"") ? answer : answer.Replace("\"analytics\"", "\"ignored\"");
        rig.Launch();
        Take<Banner>().Show();
        Tap("Creative");
        Assert.Contains(Moth, Opened);
        Assert.Empty(rig.Wire.Matching("/track/"));
    });
}
