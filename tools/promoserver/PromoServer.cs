using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Promo;

/// <summary>Answers the cross-promotion web API on this machine only, serves the creatives and notes every request.</summary>
public sealed class PromoServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentQueue<string> _visits = new();

    private PromoServer(int port)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnersLifetime>();
        _app = builder.Build();
        _app.Use((context, next) =>
        {
            Note(context.Request.Path + context.Request.QueryString);
            return next(context);
        });
        MapRoutes();
    }

    /// <summary>Raised on a worker thread with the path and query of each request.</summary>
    public event Action<string>? Visited;

    public string Url => _app.Urls.Single();
    public IReadOnlyCollection<string> Visits => _visits;

    /// <summary>The patch of the game's configuration that has it ask this server for every format.</summary>
    public string GameSettings => JsonSerializer.Serialize(new
    {
        CrossPromoWaterfallSourceConfigNode = new
        {
            useProductionServer = false,
            customServerUrl = Url,
            queryForMoreGames = true,
            bannerHtmlContainer = Url + "/templates/banner-container.html",
        },
    });

    private Campaigns Campaigns => new(Url);

    /// <param name="port">Zero for any free one.</param>
    public static PromoServer Start(int port = 0) => OffThisThread(async () =>
    {
        var server = new PromoServer(port);
        await server._app.StartAsync();
        return server;
    });

    public void Dispose() => OffThisThread(async () =>
    {
        await _app.DisposeAsync();
        return this;
    });

    /// <summary>The caller may be a game's main thread, which would run no continuation while it waits here.</summary>
    private static T OffThisThread<T>(Func<Task<T>> work) => Task.Run(work).GetAwaiter().GetResult();

    private static IResult Html(string page) => Results.Content(page, "text/html");

    private void Note(string visit)
    {
        _visits.Enqueue(visit);
        Visited?.Invoke(visit);
    }

    private void MapRoutes()
    {
        _app.MapPost("/api/runtime/queue", (QueueQuery query) => Campaigns.Queue(query));
        _app.MapPost("/api/runtime/MoreGamesQueue", () => Campaigns.MoreGames());
        _app.MapGet("/track/{action}", () => Results.Ok());
        _app.MapGet("/templates/banner-container.html", () => Html(Pages.BannerContainer));
        _app.MapGet("/pages/more-games.html", () => Html(Pages.List(Campaigns, "moreGames")));
        _app.MapGet("/pages/split.html", () => Html(Pages.List(Campaigns, "split")));
        foreach (var game in PromotedGame.All)
        {
            var creatives = Creatives.Of(game);
            _app.MapGet($"/{game.Key}/page.html", () => Html(Pages.Feature(Campaigns, game)));
            _app.MapGet($"/{game.Key}/icon.png", () => Results.Bytes(creatives.Icon, "image/png"));
            _app.MapGet($"/{game.Key}/banner.png", () => Results.Bytes(creatives.Banner, "image/png"));
            _app.MapGet($"/{game.Key}/clip.mp4", async () => Results.Bytes(await creatives.Clip, "video/mp4"));
        }
    }

    /// <summary>Leaves the console's signals to whoever started the server.</summary>
    private sealed class OwnersLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
