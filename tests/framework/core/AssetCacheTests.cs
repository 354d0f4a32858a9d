/*
 * Checks the asset service's file cache from the outside: what callers are answered, which paths
 * the server saw and which files remain in Temp and AssetBundles. Each test runs inside
 * Sandbox.Run, and most bring the framework up through CoreRig and serve replies from a
 * LoopbackServer. Start asks for a temporary download and returns the list its answers land in;
 * Finish drives the simulation until an answer arrives and insists on just one. Tests about the
 * sweep made at a start call Prepare, plant their files and only then Launch, since files planted
 * later would miss it. CachedFiles is then compared with literal paths.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using Halvex.Assets;
using Platform;
using Platform.Http;
using Reply = Halvex.Tests.LoopbackServer.Reply;

namespace Halvex.Tests;

public class AssetCacheTests
{
    /// <summary>
    /// Evaluated afresh at each use, so it shows the disk as it is at that moment. Missing folders
    /// are skipped, which makes the result empty and not an exception before the first download.
    /// Only files are listed, so a directory planted under a metadata name does not appear. Forward
    /// slashes and ordinal order let the tests write expected lists as literals.
    /// </summary>
    private static IEnumerable<string> CachedFiles => new[] { "Temp", "AssetBundles" }
        .Select(DataFolder.PathOf)
        .Where(Directory.Exists)
        .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        .Select(path => Path.GetRelativePath(Sim.Folder, path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    [Fact]
    public void TwoDownloadsOfOneAddressBothSucceedAndAThirdComesFromTheCache() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        using var server = new LoopbackServer(_ => new Reply("pixels"));
        var url = server.Url + "/art/banner.png?v=2";

        // Both requests start before either is finished, so the second cannot be served from the
        // first one's file. That is why the server sees two requests for one address.
        var (first, second) = (Start(url), Start(url));
        Assert.All([Finish(first), Finish(second)], request => Assert.Equal("pixels", File.ReadAllText(request.DestinationPath!)));

        // No frame passes between the call and the check: a cached file has to be answered before
        // the call returns, with one entry in the list.
        Assert.True(Start(url) is [{ IsSuccessful: true }]);
        Assert.Equal(2, server.RequestedPaths.Count);
        // The back reference requires the metadata and the picture to carry the same number, and
        // the anchors allow no third file. The query `?v=2` must not reach the file name.
        Assert.Matches(@"^Temp/banner_(\d+)\.meta Temp/banner_\1\.png$", string.Join(' ', CachedFiles));
    });

    [Fact]
    public void TheFileGivenToTheFirstOfTwoCallersStaysUntilTheNextStartSweepsItOut() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        // Each reply takes the next type, so the two downloads of one address get different
        // extensions. The server may answer on several threads, hence the concurrent queue. A
        // third request would get image/gif and show up as an unexpected extension.
        var types = new ConcurrentQueue<string>(["image/png", "image/jpeg"]);
        using var server = new LoopbackServer(_ => new Reply("pixels", types.TryDequeue(out var type) ? type : "image/gif"));
        var url = server.Url + "/banner";

        var (first, second) = (Start(url), Start(url));
        var paths = new[] { Finish(first), Finish(second) }.Select(request => request.DestinationPath!).ToList();
        // Sorted because either caller may have received either type.
        Assert.Equal([".jpg", ".png"], paths.Select(Path.GetExtension).Order());
        Assert.All(paths, path => Assert.True(File.Exists(path)));

        Core.Deinitialize(Core.Initialize);
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        // The metadata names the file of the last answer; the other one has gone.
        var kept = Path.GetExtension(Core.Assets!.GetCachedTemporaryResourcePath(url));
        // The expectation is sorted as well, because the place of the kept file depends on its
        // type: .jpg comes before .meta, .png after it.
        Assert.Equal(new[] { ".meta", kept }.Order(StringComparer.Ordinal), CachedFiles.Select(Path.GetExtension));
    });

    [Fact]
    public void AStartSweepsOutDataFilesThatNoMetadataNames() => Sandbox.Run(() =>
    {
        // Prepare leaves the service unstarted, so the files below are on disk when Launch makes
        // it sweep.
        CoreRig.Prepare("""{"CoreAssets":{"resources":[{"identifier":"map"}]}}""");
        // Left by a kill after a new file's metadata was written and before the old file was deleted, or before any metadata.
        Plant("Temp/b_301994060", ".png", ".jpg", ".png.meta.tmp");
        // With no metadata beside it, this file is named by nothing and has to go.
        Plant("Temp/killed_1", ".gif");
        // The empty extension plants a plain `AssetBundles/map` next to `map.html`. The metadata
        // written below names .html, so the plain file is the leftover.
        Plant("AssetBundles/map", "", ".html");
        File.WriteAllText(DataFolder.PathOf("Temp/b_301994060.meta"), """{"version":1,"fileExtension":".jpg"}""");
        File.WriteAllText(DataFolder.PathOf("AssetBundles/map.meta"), """{"version":1,"fileExtension":".html"}""");
        // A directory in the place of the metadata makes reading it fail. That is not the same as
        // having no metadata: `locked.png` is expected to survive the sweep, while `killed_1.gif`
        // is not.
        Directory.CreateDirectory(DataFolder.PathOf("Temp/locked.meta"));
        Plant("Temp/locked", ".png");

        CoreRig.Launch();

        Assert.Equal(
            ["AssetBundles/map.html", "AssetBundles/map.meta", "Temp/b_301994060.jpg", "Temp/b_301994060.meta", "Temp/locked.png"],
            CachedFiles);

        static void Plant(string basePath, params string[] extensions)
        {
            foreach (var extension in extensions)
                FileUtility.WriteTextFile(basePath + extension, "pixels", TargetDirectory.PersistentDataPath);
        }
    });

    [Fact]
    public void ANewerVersionReplacesTheFile() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        // The server's lambda captures the variable, not its value, so assigning a new reply below
        // changes what the running server sends.
        var reply = new Reply("old");
        using var server = new LoopbackServer(_ => reply);
        Finish(Start(server.Url + "/a"));

        // The new type gives the file another extension, so the new version cannot simply
        // overwrite the old file. The charset after the semicolon must not disturb the choice of
        // .html.
        reply = new Reply("new", "text/html; charset=utf-8");
        var path = Finish(Start(server.Url + "/a", version: 2)).DestinationPath!;

        Assert.Equal("new", File.ReadAllText(path));
        // The old file, which its caller was given, waits for the next start's sweep.
        Assert.Equal([".html", ".meta", ".png"], CachedFiles.Select(Path.GetExtension));

        // Deleted, the place leaves no file that nothing names any more.
        Core.Assets!.DeleteTemporaryResource(server.Url + "/a");
        // The metadata names only the .html file by now, so the deletion must also find the older
        // .png of the same place.
        Assert.Empty(CachedFiles);
    });

    /// <summary>
    /// Addresses that begin with a slash are put behind the loopback server's own address; the
    /// others are passed on as they stand and must fail without it.
    /// </summary>
    [Theory]
    [InlineData("/missing", AssetsRequestStatusCode.BadWebRequest, "404")]
    [InlineData("/down", AssetsRequestStatusCode.ServerError, "503")]
    [InlineData("/stall", AssetsRequestStatusCode.UnknownError, "Request timed out.")]
    [InlineData("/cut", AssetsRequestStatusCode.UnknownError, "connection was lost")]
    [InlineData("/cancel", AssetsRequestStatusCode.WebRequestCanceled, "cancelled")]
    [InlineData("file:///etc/passwd", AssetsRequestStatusCode.BadWebRequest, "Invalid web request")]
    [InlineData("https://cdn.invalid/a.png", AssetsRequestStatusCode.BadWebRequest, "no server")]
    [InlineData("", AssetsRequestStatusCode.BadWebRequest, "Invalid web request")]
    public void AFailureAnswersOnceAndLeavesNoFile(string address, int status, string error) => Sandbox.Run(() =>
    {
        // Only the stalled case gets its own timeout, so that the other cases end for their own
        // reasons.
        CoreRig.Start(address == "/stall" ? """{"CoreAssets":{"timeout":500}}""" : "{}");
        if (address == "")
            Sim.ExpectError("Invalid url ``.");
        // The last arm promises more than it sends. For `/cut` the reply ends there and the
        // connection is lost; for `/stall` and `/cancel` it stays open, so only the timeout or the
        // caller can end the request.
        using var server = new LoopbackServer(path => path switch
        {
            "/missing" => new Reply("", Status: 404),
            "/down" => new Reply("", Status: 503),
            _ => new Reply("half", MissingBytes: 4, Stalls: path != "/cut"),
        });
        List<IAssetFileDownloadRequest> answers = [];
        // Declared ahead of the call so that the progress callback of the `/cancel` case can
        // capture it. The callback relies on progress being reported only after the call has
        // returned, as the variable is still null until then.
        IAssetFileDownloadRequest? request = null;

        request = Core.Assets!.DownloadTemporaryResource(
            address.StartsWith('/') ? server.Url + address : address,
            1,
            address == "/cancel" ? _ => request!.CancelDownload() : null,
            succeeded: null,
            failed: answers.Add);

        // No success callback is given, so only failures can fill the list, and Finish rejects a
        // second one.
        Assert.Equal(status, Finish(answers).StatusCode);
        Assert.Contains(error, request.Error);
        Assert.Empty(CachedFiles);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStopAnswersTheDownloadsItCancelsAndWhatTheyBringLaterIsDropped(bool stalls) => Sandbox.Run(() =>
    {
        // The two cases stop the service at different moments: with both downloads hanging half
        // done, or with both complete on disk but not yet handed to the main thread.
        using var server = new LoopbackServer(_ => stalls ? new Reply("half", MissingBytes: 4, Stalls: true) : new Reply("pixels"));
        // Three dollar signs make triple braces the interpolation, so the single and double braces
        // of the JSON stay literal.
        CoreRig.Start($$$"""
            {"CoreAssets":{"serverConfig":{"url":"{{{server.Url}}}"},"resources":[{"identifier":"map","defaultVariant":{"serverRelativePath":"/map"}}]}}
            """);
        List<string> journal = [];
        Core.Assets!.DownloadTemporaryResource(server.Url + "/a.png", 1, null, _ => journal.Add("temporary done"), Answer("temporary"));
        Core.Assets.DownloadResource("map", null, null, _ => journal.Add("configured done"), Answer("configured"));
        // Without a frame, nothing that the workers bring is answered yet: a stalled download, or a finished one.
        Assert.True(SpinWait.SpinUntil(
            () => stalls ? server.RequestedPaths.Count == 2 : CachedFiles.Count(IsFinishedDownload) == 2, TimeSpan.FromMinutes(1)));

        Core.Deinitialize(() => journal.Add("stopped"));
        // Started again at once and not from the stop's callback, so that whatever the old
        // downloads still deliver arrives while the new run is up. The five frames below give such
        // a delivery time to reach the journal or the disk.
        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames(5);

        // The order matters too: both callers hear of the cancellation, in the order they asked,
        // before the stop reports its end. A late success would add a `done` entry.
        Assert.Equal(["temporary 401 Request has been cancelled.", "configured 401 Request has been cancelled.", "stopped"], journal);
        Assert.Empty(CachedFiles);

        Action<IAssetFileDownloadRequest> Answer(string name) => request => journal.Add($"{name} {request.StatusCode} {request.Error}");

        // The download's own unfinished file has a second mark; the one it hands to the cache, one.
        static bool IsFinishedDownload(string path) => path.Split(".partial-download").Length == 2 && path.EndsWith(".partial-download");
    });

    [Fact]
    public void AStopAlsoAnswersADownloadStartedByAnAnswerItGivesAndAnAnswerThatFailsCostsTheOthersNothing() => Sandbox.Run(() =>
    {
        using var server = new LoopbackServer(_ => new Reply("half", MissingBytes: 4, Stalls: true));
        CoreRig.Start();
        Sim.ExpectError("first caller broke");
        List<string> journal = [];
        // The callback asks for the third download before it throws, so one answer tests both
        // things: a request made in the middle of the stop, and an exception that must not keep
        // `second` from its answer.
        Download("first", _ =>
        {
            Download("third", null);
            throw new InvalidOperationException("first caller broke");
        });
        Download("second", null);

        Core.Deinitialize(() => journal.Add("stopped"));
        Core.Initialize();
        Sim.UntilWorkersDeliver(() => Core.IsInitialized);
        Sim.Frames(5);

        // Asked for while the service stops, the third is refused after the stop, in the next frame.
        Assert.Equal(["first 401", "second 401", "stopped", "third 401"], journal);
        Assert.Empty(CachedFiles);

        // The answer is written to the journal before `then` runs, so `first 401` is recorded even
        // though that callback throws.
        void Download(string name, Action<IAssetFileDownloadRequest>? then) => Core.Assets!.DownloadTemporaryResource(
            $"{server.Url}/{name}.png", 1, null, _ => journal.Add($"{name} done"), request =>
            {
                journal.Add($"{name} {request.StatusCode}");
                then?.Invoke(request);
            });
    });

    [Fact]
    public void AStopEndsThoughACallerAsksAgainFromEachFailure() => Sandbox.Run(() =>
    {
        using var server = new LoopbackServer(_ => new Reply("half", MissingBytes: 4, Stalls: true));
        CoreRig.Start();
        // Kept in a local so that the retries go to the very service that was stopped, whatever
        // Core.Assets holds by then.
        var assets = Core.Assets!;
        var (answers, progress, stopped) = (new List<int>(), new List<float>(), false);
        Ask();

        Core.Deinitialize(() => stopped = true);
        // Checked without passing a frame: the stop has to be complete when the call returns,
        // although its one answer has already led to a new request.
        Assert.True(stopped);
        Assert.Equal([401], answers);
        Sim.Frames(3);

        // Each retry is refused a frame later, and none reaches the server.
        Assert.Equal([401, 401, 401, 401], answers);
        // The first request may be cancelled before it reaches the server, so zero is as good as
        // one. Two would mean that a retry got through.
        Assert.InRange(server.RequestedPaths.Count, 0, 1);
        // Three reports for four answers: one of the requests ends without reporting progress.
        Assert.Equal([1f, 1f, 1f], progress);
        Assert.Empty(CachedFiles);

        // A success would add 0 to the answers and so break the expected row of 401.
        void Ask() => assets.DownloadTemporaryResource($"{server.Url}/retried.png", 1, progress.Add, _ => answers.Add(0), request =>
        {
            answers.Add(request.StatusCode);
            // A cap, so that the old loop, which never ended, fails here and does not hang.
            if (answers.Count < 100)
                Ask();
        });
    });

    [Fact]
    public void ADownloadAskedOfAServiceNotYetStartedIsRefusedInTheNextFrame() => Sandbox.Run(() =>
    {
        using var server = new LoopbackServer(_ => new Reply("pixels"));
        CoreRig.PrepareIdle();
        List<int> answers = [];
        // As the service of a start that fails before it is reached is left: built, and never started or stopped.
        IAssetsService assets = new AssetsService();

        assets.DownloadTemporaryResource($"{server.Url}/early.png", 1, null, _ => answers.Add(0), request => answers.Add(request.StatusCode));
        // The refusal must not come from inside the call, or a caller that asks again on failure
        // would recurse without end.
        Assert.Empty(answers);
        Sim.Frames();

        Assert.Equal([401], answers);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnImageThatCannotBeDecodedEndsItsRequestAsALoadFailure(bool isCached) => Sandbox.Run(() =>
    {
        CoreRig.Start();
        // A bitmap header whose own size runs back before its start, which the decoder meets with an I/O error.
        const string Garbled = "BM6\0\0\0\0\0\0\06\0\0\0|\0\0\0\u0010\0\0\0g\0\0\0\u0001\0\u0018\0\0\0\0\0garbage";
        using var server = new LoopbackServer(_ => new Reply(Garbled));
        var url = server.Url + "/icon.png";
        // The cached case puts the file on disk first, so the load starts from the cache;
        // otherwise the same call has to download it. Both ways must end alike.
        if (isCached)
            Finish(Start(url));
        List<TextureRequest> ended = [];

        var request = Core.Assets!.LoadTemporaryTexture(url, 1, ended.Add);
        Sim.UntilWorkersDeliver(() => ended.Count > 0);
        Sim.Frames(3);

        // The callback receives the very object that the call returned, and the extra frames above
        // would have let a second call of it show.
        Assert.Same(request, Assert.Single(ended));
        Assert.Equal((AssetRequestState.Idle, AssetsRequestStatusCode.ResourceLoadFailed), (request.State, request.StatusCode));
        Assert.Null(request.Texture);
    });

    [Fact]
    public void AFileThatCannotBeKeptIsAFailure() => Sandbox.Run(() =>
    {
        CoreRig.Start();
        using var server = new LoopbackServer(_ => new Reply("pixels"));
        // The first download only serves to learn which path the service derives from this
        // address; the metadata lies beside the data under the same base name.
        var meta = Path.ChangeExtension(Finish(Start(server.Url + "/a")).DestinationPath!, ".meta");
        Core.Assets!.DeleteTemporaryResource(server.Url + "/a");
        // With a directory in its place the metadata cannot be written, so the second download
        // arrives but cannot be kept. Its data file has to be removed again.
        Directory.CreateDirectory(meta);

        Assert.Equal(AssetsRequestStatusCode.ResourceSaveFailed, Finish(Start(server.Url + "/a")).StatusCode);
        Assert.Empty(CachedFiles);
    });

    [Fact]
    public void HostileNamesStayInsideTheCache() => Sandbox.Run(() =>
    {
        using var server = new LoopbackServer(_ => new Reply("pixels"));
        // The doubled backslashes are JSON escapes, so the identifier reads `a\..\..\save`, the
        // same text that is asked for at the end.
        CoreRig.Start($$$"""{"CoreAssets":{"serverConfig":{"url":"{{{server.Url}}}"},"resources":[{"identifier":"a\\..\\..\\save"}]}}""");

        Assert.True(Finish(Start($@"{server.Url}/..\..\{new string('x', 500)}.png")).IsSuccessful);

        // Backslashes become underscores and the name is cut to 100 characters: `.._.._` takes 6
        // and leaves room for 94 of the 500 x. The number and extension follow the cut.
        Assert.All(CachedFiles, path => Assert.Matches(@"^Temp/\.\._\.\._x{94}_\d+\.(png|meta)$", path));
        // Refused within the call: the request comes back already done and failed, with no frame
        // passed.
        Assert.True(Core.Assets!.DownloadResource(@"a\..\..\save") is { IsDone: true, IsSuccessful: false });
    });

    [Fact]
    public void AConfiguredResourceIsFetchedByVariantOneRequestAtATime() => Sandbox.Run(() =>
    {
        // This type yields no extension, which is why the stored file is plain `hd` below.
        using var server = new LoopbackServer(_ => new Reply("no picture", "application/octet-stream"));
        // The server address ends in a slash and the paths begin with one, yet the server must see
        // `/large` with a single slash. The leading slash of the identifier must likewise vanish
        // from the folder name.
        CoreRig.Start($$$"""
            {"CoreAssets":{"serverConfig":{"url":"{{{server.Url}}}/"},"resources":[{"identifier":"/map","variants":[
            {"identifier":"sd","serverRelativePath":"/small"},{"identifier":"hd","serverRelativePath":"/large"}]}]}}
            """);
        var assets = Core.Assets!;
        // Two variants and no default leave nothing to choose by, so the call throws instead of
        // returning a failed request.
        Assert.Throws<ArgumentException>(() => assets.DownloadResource("/map"));
        assets.AddDefaultVariant("hd");

        var texture = assets.LoadTexture("/map");
        // The texture load is still downloading the same resource, so a second request is turned
        // away at once and causes no second fetch.
        Assert.Equal(AssetsRequestStatusCode.AlreadyDownloading, assets.DownloadResource("/map").StatusCode);
        Sim.UntilWorkersDeliver(() => texture.IsDone);

        Assert.Equal(AssetsRequestStatusCode.ResourceLoadFailed, texture.StatusCode);
        Assert.Equal(["/large"], server.RequestedPaths);
        // The download itself succeeded, so its file stays cached although it cannot be decoded as
        // a texture.
        Assert.Equal(["AssetBundles/map/hd", "AssetBundles/map/hd.meta"], CachedFiles);
    });

    [Fact]
    public void ABundleOfTheFlatLayoutIsMovedAndLoadedWithoutADownload() => Sandbox.Run(() =>
    {
        CoreRig.Prepare("""{"CoreAssets":{"resources":[{"identifier":"map","defaultVariant":{"resourceName":"old"}}]}}""");
        Directory.CreateDirectory(DataFolder.PathOf("AssetBundles"));
        // The archive must be closed before the launch, because a zip's directory of entries is
        // written only on disposal.
        using (var archive = ZipFile.Open(DataFolder.PathOf("AssetBundles/old"), ZipArchiveMode.Create))
            archive.CreateEntry("island");
        File.WriteAllText(DataFolder.PathOf("AssetBundles/old.meta"), """{"version":0}""");
        CoreRig.Launch();

        // The bundle is there when the call returns, and the test runs no server, so it can only
        // come from the moved file.
        Assert.Equal("island", Core.Assets!.LoadBundle("map").Bundle?.Entries.Single().Name);
        Assert.Equal(["AssetBundles/map", "AssetBundles/map.meta"], CachedFiles);
    });

    [Fact]
    public void AStartSweepsOutWhatIsOldUnknownOrUnreadable() => Sandbox.Run(() =>
    {
        CoreRig.Prepare();
        // Six idle days survive and eight do not, so the pair holds the limit between them.
        Plant("Temp/b_301994060", idleDays: 6);
        Plant("Temp/stale", idleDays: 8);
        // Used just now, but no resource of this name is configured by the test, so its age does
        // not save it.
        Plant("AssetBundles/gone/hd", idleDays: 0);
        File.WriteAllText(DataFolder.PathOf("Temp/broken.meta"), "\0garbage");
        File.WriteAllText(DataFolder.PathOf("Temp/killed.1-1.partial-download"), "half");

        CoreRig.Launch();

        Assert.Equal(["Temp/b_301994060.meta", "Temp/b_301994060.png"], CachedFiles);
        // Needs its own check, since CachedFiles would not show an empty folder left behind.
        Assert.Empty(Directory.GetDirectories(DataFolder.PathOf("AssetBundles")));
        // Ties the planted name to this address: it holds only if the service derives
        // `b_301994060` from it.
        Assert.True(Core.Assets!.IsTemporaryResourceUpToDate("http://a.invalid/b.png", 1));

        static void Plant(string basePath, int idleDays)
        {
            FileUtility.WriteTextFile(basePath + ".png", "pixels", TargetDirectory.PersistentDataPath);
            File.WriteAllText(DataFolder.PathOf(basePath + ".meta"), """{"version":1,"fileExtension":".png"}""");
            // Set last, after the files are written, so that writing does not renew it. The age is
            // put on the data file, not on its metadata, and is counted back from the simulation's
            // WallClock.
            File.SetLastAccessTimeUtc(DataFolder.PathOf(basePath + ".png"), WallClock.UtcNow.UtcDateTime.AddDays(-idleDays));
        }
    });

    [Fact]
    public void MetadataThatCannotBeReadIsNamedAndTheFileCountsAsNotCached() => Sandbox.Run(() =>
    {
        CoreRig.Prepare("""{"CoreAssets":{"resources":[{"identifier":"map"}]}}""");
        // Opening a directory as a file is denied, which gives the unreadable case;
        // `AssetBundles/map` below has no metadata at all. Both count as not cached but are logged
        // differently.
        Directory.CreateDirectory(DataFolder.PathOf("Temp/b_301994060.meta"));
        File.WriteAllText(DataFolder.PathOf("Temp/b_301994060.png"), "pixels");
        Directory.CreateDirectory(DataFolder.PathOf("AssetBundles"));
        File.WriteAllText(DataFolder.PathOf("AssetBundles/map"), "no metadata");
        CoreRig.Launch();

        Assert.False(Core.Assets!.IsTemporaryResourceUpToDate("http://a.invalid/b.png", 1));
        Assert.False(Core.Assets.IsResourceUpToDate("map"));

        // The message is checked in two pieces because the path between them depends on the
        // sandbox folder.
        Assert.True(Sim.Logged("UnauthorizedAccessException: Access to the path"));
        Assert.True(Sim.Logged("is denied. for url `http://a.invalid/b.png` during cache retrieval."));
        Assert.True(Sim.Logged("Checking version of file AssetBundles/map.meta, but it does not exist!"));
    });

    [Fact]
    public void TheTransportReportsNoConnectionOnALaterFrame() => Sandbox.Run(() =>
    {
        Sim.Start();
        // Created only to obtain an address, then disposed so that nobody listens there. The other
        // address fails by name, this one by connection.
        var closed = new LoopbackServer(_ => new Reply(""));
        string[] urls = ["https://api.invalid/", closed.Url];
        closed.Dispose();

        foreach (var url in urls)
        {
            var sending = Phone.Http.SendAsync(new HttpRequestMessage(HttpMethod.Get, url));
            // Even a failure that is known at once may not complete the task inside the call;
            // Sim.Await then passes the frames that deliver it.
            Assert.False(sending.IsCompleted);
            Assert.Equal(HttpFailure.NoConnection, Assert.Throws<HttpTransportException>(() => Sim.Await(sending)).Failure);
        }
    });

    /// <summary>
    /// Success and failure go into the same list, so its length counts the answers of either kind.
    /// It may already be filled on return when the cache could answer.
    /// </summary>
    private static List<IAssetFileDownloadRequest> Start(string url, uint version = 1)
    {
        List<IAssetFileDownloadRequest> answers = [];
        Core.Assets!.DownloadTemporaryResource(url, version, null, answers.Add, answers.Add);
        return answers;
    }

    /// <summary>
    /// Waits for the first answer, then passes three more frames so that a wrongly repeated one
    /// would arrive and fail the test. The outcome is not judged here: a failed request is returned
    /// like a successful one.
    /// </summary>
    private static IAssetFileDownloadRequest Finish(List<IAssetFileDownloadRequest> answers)
    {
        Sim.UntilWorkersDeliver(() => answers.Count > 0);
        Sim.Frames(3);
        return Assert.Single(answers);
    }
}
