using Engine.Documents;
using Halvex.Config;
using Halvex.Serialization;
using Halvex.TesterGUI;
using Promo;
using AdUnit = Halvex.CrossPromo.AdUnit;
using CrossPromoService = Halvex.CrossPromo.CrossPromoService;
using NetworkHandler = Halvex.CrossPromo.NetworkHandler;

namespace Playtest;

/// <summary>Every cross-promotion format, fetched from the development server and shown from the tester console.</summary>
internal static class CrossPromoShots
{
    /// <summary>How long the notice of a fresh sign-in covers the top of the screen.</summary>
    private const float ToastSeconds = 6f;

    /// <summary>How long the notice of a click, which says what store a phone would open, stays.</summary>
    private const float StoreNoticeSeconds = 3.5f;

    private static Node Console => TesterGUIDocumentHandler.Instance.Root!;

    [Shot]
    private static void CrossPromo(Action<string> take)
    {
        using var server = PromoServer.Start();
        StartAgainst(server);
        (AdUnit Format, string OnTheWire, string Creative)[] formats =
        [
            (AdUnit.Interstitial, "interstitial", "Install"),
            (AdUnit.Rewarded, "rewarded", "Install"),
            (AdUnit.MoreGames, "moreGames", "Install"),
            (AdUnit.EmbeddedSquare, "embedded", "Video"),
            (AdUnit.InteractiveIcon, "interactiveIcons", "First"),
        ];
        foreach (var (format, onTheWire, creative) in formats)
        {
            Show(format);
            take($"Promo{format}");
            TapCreative(creative);
            Finger.Tap("CloseAd");
            AwaitTracking(server, onTheWire);
            Sim.Seconds(StoreNoticeSeconds);
        }

        Show(AdUnit.Banner);
        Console.Tap("Close");
        take("PromoBanner");
        Finger.Tap("PromoBanner/Creative");
        Game.Settle();
        take("PromoStoreNotice");
        AwaitTracking(server, "banner");
    }

    /// <summary>A square's video and an icon take taps without being controls of their own.</summary>
    private static void TapCreative(string name)
    {
        if (Sight.Controls(name) is [var control, ..])
            Finger.Tap(control);
        else
            Finger.Tap(Scene.FindAll<Graphic>().First(graphic => graphic.Owner.Name == name && HitTest.TryReach(graphic.Owner, out _)).Owner);
    }

    /// <summary>Each format must have reached the server with its impression and its click.</summary>
    private static void AwaitTracking(PromoServer server, string onTheWire)
    {
        foreach (var kind in new[] { "impression", "click" })
        {
            var visit = $"/track/{kind}?unit={onTheWire}&";
            Sim.UntilWorkersDeliver(() => server.Visits.Any(seen => seen.StartsWith(visit, StringComparison.Ordinal)), what: visit);
        }
    }

    /// <summary>The queues are fetched as the framework starts, so it is restarted.</summary>
    private static void StartAgainst(PromoServer server)
    {
        Game.Start();
        global::Core.Deinitialize(() =>
        {
            ConfigTools.LoadConfig().Update(Json.GetPropertyTreeFromJson(server.GameSettings));
            global::Core.Initialize();
        });
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Sim.Seconds(ToastSeconds);
        global::Core.GetService<TesterGUIService>()!.Show();
        Console.Tap("Cross-Promotion");
    }

    private static void Show(AdUnit format)
    {
        // The shipped configuration's queries, still retried after the restart, mark the device offline now and then, which
        // would have this ask about the offline queue while the console's button takes the ad from the placement itself.
        Sim.UntilWorkersDeliver(() =>
        {
            NetworkHandler.Offline = false;
            return global::Core.GetService<CrossPromoService>()!.IsAdAvailable(format);
        });
        Console.Tap($"Show {format}");
        Sim.UntilWorkersDeliver(() => Scene.FindAll<VideoPlayer>().TrueForAll(player => player.Target is { Version: > 10 }));

        var settledAt = Clock.RealTime + 1;
        Sim.UntilWorkersDeliver(() => Clock.RealTime > settledAt);
    }
}
