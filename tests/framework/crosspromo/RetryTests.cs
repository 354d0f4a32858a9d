/*
 * Checks how long the cross-promotion's network code keeps trying, and how its GET requests judge
 * an answer. Connect puts a Wire in Phone.Http, whose Intercept forges replies or failures and
 * whose Sent queue keeps the clock time of every request. A test then starts a query, moves the
 * simulated clock with Pass, and compares the number or times of the requests with the expected
 * waits. The Wire has to be in place before a request is sent, and a test may swap its Intercept
 * while a query is still waiting.
 */
using Halvex.CrossPromo;
using Halvex.CrossPromo.WaterfallSource;
using Halvex.CrossPromo.WaterfallSource.ApiConnector.Networking;
using Platform;
using Platform.Consent;
using Platform.Http;

namespace Halvex.Tests.CrossPromotion;

/// <summary>The requests' patience, on the test's clock.</summary>
public sealed class RetryTests
{
    private const string Host = "https://server.invalid";
    private const float FrameSeconds = 0.02f;

    [Theory]
    [InlineData(HttpFailure.NoConnection)]
    [InlineData(HttpFailure.TimedOut)]
    public void WithoutAConnectionAQueryGoesOnInCycles(HttpFailure failure) => Sandbox.Run(() =>
    {
        var wire = Connect(_ => Wire.Fail(failure));
        // With scaled time stopped, the waits can end only if they run on real time, which is also
        // what Pass watches.
        Clock.Scale = 0f;
        var query = Post();
        Pass(64);
        // The waits double from 0.5 to 8 seconds, which makes six attempts by 15.5. After a pause
        // of 46 seconds the cycle starts again at 61.5 with the short waits. The tenth attempt
        // would be due at 65, after the 64 seconds passed here.
        AssertTimes([0, 0.5, 1.5, 3.5, 7.5, 15.5, 61.5, 62, 63], wire);
        Assert.True(NetworkHandler.Offline);

        // The query is still pending after nine failures, so its next attempt gets this reply,
        // ends it and clears the offline flag.
        wire.Intercept = _ => Wire.Reply(200, "late");
        Assert.Equal("late", Sim.Await(query));
        Assert.False(NetworkHandler.Offline);
    });

    [Theory]
    [InlineData(500)]
    [InlineData(503)]
    public void AServerErrorIsRetriedForHalfAnHour(int status) => Sandbox.Run(() =>
    {
        var wire = Connect(_ => Wire.Reply(status));
        Sim.ExpectError("eligible for retry");
        Sim.ExpectError("after 12 attempts. No further attempts");
        var query = Post();
        Pass(2050);

        // Attempt n is due at (2^n - 1) / 2 seconds: 0, 0.5, 1.5 and so on up to 1023.5 for the
        // twelfth. A thirteenth would be due at 2047.5, within the 2050 seconds passed, so the
        // list also proves that there is none.
        AssertTimes([.. Enumerable.Range(0, 12).Select(attempt => (Math.Pow(2, attempt) - 1) / 2)], wire);
        Assert.True(query.IsCompleted && !NetworkHandler.Offline);
        Assert.Null(Sim.Await(query));
    });

    [Fact]
    public void SomeOutcomesEndARequestAtOnce() => Sandbox.Run(() =>
    {
        // The last three characters of the address choose the status, so "/404" is answered with
        // 404.
        var wire = Connect(request => Wire.Reply(int.Parse(request.Url[^3..])));
        Sim.ExpectError("No retry attempts");
        Assert.Null(Sim.Await(Post("/404")));
        Assert.Null(Sim.Await(Post("/204")));
        // Both bodies are empty, yet 204 gives null and 200 gives an empty string: callers can
        // tell no answer from an empty one.
        Assert.Equal("", Sim.Await(Post("/200")));
        foreach (var (status, isDelivered) in new[] { (200, true), (302, true), (404, false), (500, false) })
            Assert.Equal(isDelivered, Sim.Await(new NetworkHandler().SendGetAsync($"{Host}/{status}", "")));

        // The intercept is replaced before the next post, whose address ends in no status and
        // could not be parsed.
        wire.Intercept = _ => Wire.Fail(HttpFailure.Other);
        Assert.Null(Sim.Await(Post()));
        wire.Intercept = _ => Wire.Fail(HttpFailure.NoConnection);
        Assert.Null(Sim.Await(new NetworkHandler().SendJsonPostAsync(Host, "/", new SignRequest(), "", returnEarly: true)));
        // Three posts, four GETs, the post that failed with Other and the one that returned early
        // make nine, so none of them was sent twice.
        Assert.Equal(9, wire.Sent.Count);
    });

    [Theory]
    [InlineData(200, "body")]
    [InlineData(503, null)]
    public void AQueryWithoutRetriesIsSentOnceAndLeavesTheOfflineFlagAlone(int status, string? answer) => Sandbox.Run(() =>
    {
        var wire = Connect(_ => Wire.Reply(status, "body"));
        // Set beforehand because a retried query clears the flag when a reply comes; here it must
        // stay set even after a 200.
        NetworkHandler.Offline = true;

        Assert.Equal(answer, Sim.Await(new NetworkHandler().SendJsonPostAsyncNoRetries(Host, "/", new SignRequest(), "")));
        Assert.Single(wire.Sent);
        Assert.True(NetworkHandler.Offline);
    });

    [Fact]
    public void AnImpressionThatWaitedForTheNetworkCountsOnce() => Sandbox.Run(() =>
    {
        using var rig = new PromoRig().Launch();
        rig.Wire.Intercept = request => request.Has("/track/") ? Wire.Fail(HttpFailure.NoConnection) : null;
        var delivery = new NetworkHandler().SendGetAsync(rig.Server.Url + "/track/impression", "");
        Pass(100);
        rig.Wire.Intercept = _ => null;
        // Counted before the clock moves again, so it holds the failed attempts alone and the
        // delivery must add exactly one.
        var failedAttempts = rig.Wire.Matching("/track/").Count;

        Assert.True(Sim.Await(delivery));
        Pass(10);
        Assert.Equal(failedAttempts + 1, rig.Wire.Matching("/track/").Count);
    });

    [Fact]
    public void ThePackagedSettingsReachNoServerAndLogNothingOfIt() => Sandbox.Run(() =>
    {
        CoreRig.Prepare();
        var wire = new Wire();
        Phone.Http = wire;
        ((LocalConsentPlatform)Phone.Consent).Decide(_ => true);
        CoreRig.Launch();
        // Lets the start log what it has to; the 175 seconds after it must add no line.
        Pass(5);
        var linesAtStart = Sim.Log.Count;
        Pass(175);

        Assert.True(PromoRig.Service is { IsInitialized: true, IsAppOffline: true });
        Assert.All(wire.Sent, request => Assert.EndsWith(".invalid", new Uri(request.Url).Host));
        // Cycles of six attempts start 61.5 seconds apart, so three fit into 180 seconds and a
        // fourth would begin no sooner than 184.5. One request outside the cycles makes 19.
        Assert.Equal(1 + 3 * 6, wire.Sent.Count);
        Assert.Empty(Sim.Log.Skip(linesAtStart));
    });

    [Fact]
    public void AGetRequestFillsItsRouteAndJudgesTheAnswer() => Sandbox.Run(() =>
    {
        var wire = Connect(request => request.Has("/known") ? Wire.Reply(200, """{"nonce": "n1"}""") : Wire.Reply(404));
        var known = Request("known");
        Assert.Equal("n1", Sim.Await(known.SendAsync())!.Nonce);
        // Sending the same request object again puts nothing on the wire: the count of two below
        // is this object's first send and the callback's request.
        Sim.Await(known.SendAsync());
        var sent = new TaskCompletionSource<SignResponse?>();
        Request("known").Send(sent.SetResult);
        Assert.Equal("n1", Sim.Await(sent.Task)!.Nonce);
        Assert.All(wire.Sent, request => Assert.Equal(Host + "/api/Whitelists/known", request.Url));
        Assert.Equal(2, wire.Sent.Count);

        Sim.ExpectError("error defined by connection protocol");
        Assert.Null(Sim.Await(Request("other").SendAsync()));
        // A placeholder without a value fails while the request is being built, before anything
        // can be sent.
        Assert.Throws<KeyNotFoundException>(() => new ApiGetRequest(Host, new Route("{unfilled}")));

        static JsonApiGetRequest<SignResponse> Request(string product) =>
            new(Host, new Route(CrossPromoWaterfallSourceConfigNode.WhitelistsApiRoute, new() { ["{productId}"] = product }));
    });

    [Fact]
    public void AGetRequestTellsHowMuchOfItsAnswerHasComeAndFailsOneCutShort() => Sandbox.Run(() =>
    {
        // The reply sends 4000 characters and leaves 4000 missing, so progress stops at 4000 /
        // 8000 = 0.5 until the server is disposed.
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(new string('x', 4000), MissingBytes: 4000, Stalls: true));
        Connect(_ => null);
        var request = new ApiGetRequest(server.Url, new Route("api/Whitelists/moth"));
        Assert.Equal(0f, request.Progress);
        var sending = request.SendAsync();
        PromoRig.Until(() => request.Progress == 0.5f);
        Assert.False(request.IsDone);

        Sim.ExpectError("[ApiConnector] Download handler encountered an error. Error: ");
        server.Dispose();
        Sim.Await(sending);
        // The status had arrived before the body was cut, so the code stays 200 and success has to
        // be judged by the body as well.
        Assert.Equal((true, false, 200L), (request.IsDone, request.HasSucceeded, request.ResponseCode));
        Assert.False(string.IsNullOrEmpty(request.DownloadHandlerError));
    });

    [Fact]
    public void AGetRequestWithoutADownloadHandlerFails() => Sandbox.Run(() =>
    {
        Connect(_ => Wire.Reply(200, "{}"));
        var request = new Bodiless();
        Sim.ExpectError("[ApiConnector] Download handler is null. This should never happen.");
        Sim.Await(request.SendAsync());
        Assert.Equal((false, 1f, null), (request.HasSucceeded, request.Progress, request.DownloadHandlerError));
    });

    [Fact]
    public void AnAddressThatCannotBeReadEndsTheRequestAsAConnectionError() => Sandbox.Run(() =>
    {
        var wire = Connect(_ => Wire.Reply(200, "{}"));
        // The bracket is never closed, so the address fails to parse and the request ends without
        // reaching the transport.
        var request = new ApiGetRequest("http://[bad", new Route("api/Whitelists/moth"));
        Sim.ExpectError("[ApiConnector] A connection error occured during a network call. Error: Invalid URI");
        Sim.Await(request.SendAsync());
        Assert.Equal((true, false), (request.IsDone, request.HasSucceeded));
        Assert.Empty(wire.Sent);
    });

    private static Wire Connect(Func<Wire.Sending, HttpResponseMessage?> answer)
    {
        CoreRig.PrepareIdle();
        var wire = new Wire { Intercept = answer };
        Phone.Http = wire;
        return wire;
    }

    /// <summary>
    /// Uses a new handler for each call; the offline flag is static and outlives them.
    /// </summary>
    private static Task<string?> Post(string route = "/") => new NetworkHandler().SendJsonPostAsync(Host, route, new SignRequest(), "");

    private static void Pass(double seconds)
    {
        // Goes in small frames, as one long step would send attempts far later than AssertTimes
        // allows: 1% of the due time plus 0.4 seconds.
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end;)
            Sim.Step(FrameSeconds);
    }

    private sealed class Bodiless : ApiGetRequest
    {
        /// <summary>
        /// The base constructor runs first, so the download handler is removed from a request that
        /// is otherwise complete.
        /// </summary>
        public Bodiless()
            : base(Host, new Route("api/Whitelists/moth")) => Request.Download = null;
    }

    /// <summary>Every wait ends a frame or two late.</summary>
    private static void AssertTimes(double[] expected, Wire wire) => Assert.Equal(
        expected, wire.Sent.Select(request => request.At - wire.Sent.First().At), (due, sent) => sent >= due && sent < due * 1.01 + 0.4);
}
