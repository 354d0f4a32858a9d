using Engine.Documents;
using Halvex.Config;
using Halvex.Serialization;
using Halvex.TesterGUI;
using Promo;
using AdUnit = Halvex.CrossPromo.AdUnit;
using CrossPromoService = Halvex.CrossPromo.CrossPromoService;

namespace Playtest;

/// <summary>Every cross-promotion format, fetched from the development server and shown from the tester console.</summary>
internal static class CrossPromoShots
{
    /// <summary>How long the notice of a fresh sign-in covers the top of the screen.</summary>
    private const float ToastSeconds = 6f;

    private static Node Console => TesterGUIDocumentHandler.Instance.Root!;

    [Shot]
    private static void CrossPromo(Action<string> take)
    {
        using var server = PromoServer.Start();
        StartAgainst(server);
        AdUnit[] formats = [AdUnit.Interstitial, AdUnit.Rewarded, AdUnit.MoreGames, AdUnit.EmbeddedSquare, AdUnit.InteractiveIcon];
        foreach (var format in formats)
        {
            Show(format);
            take($"Promo{format}");
            Finger.Tap("CloseAd");
        }

        Show(AdUnit.Banner);
        Console.Tap("Close");
        take("PromoBanner");
        Finger.Tap("PromoBanner/Creative");
        Game.Settle();
        take("PromoStoreNotice");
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
        Sim.UntilWorkersDeliver(() => global::Core.GetService<CrossPromoService>()!.IsAdAvailable(format));
        Console.Tap($"Show {format}");
        Sim.UntilWorkersDeliver(() => Scene.FindAll<VideoPlayer>().TrueForAll(player => player.Target is { Version: > 10 }));

        var settledAt = Clock.RealTime + 1;
        Sim.UntilWorkersDeliver(() => Clock.RealTime > settledAt);
    }
}
