using Engine.Documents;
using Halvex.Advertisements;
using Halvex.Config;
using Halvex.CrossPromo.AdvertisementsProvider;
using Halvex.Serialization;
using Halvex.TesterGUI;
using Platform;
using Platform.Ads;
using Platform.Device;
using Platform.Records;
using Promo;

namespace Playtest;

/// <summary>
/// A restart of the framework, as the tester console's "Core Reinit" makes it, while the player is in the middle of something
/// that the framework answers: a rewarded cross-promotion ad, across a move of the clock, and the first consent question. Each must
/// still end as it would have without the restart.
/// </summary>
internal static class ReinitShots
{
    /// <summary>How long the notice of a fresh sign-in covers the top of the screen.</summary>
    private const float ToastSeconds = 6f;

    private static Node Console => TesterGUIDocumentHandler.Instance.Root!;

    [Shot]
    private static void ReinitDuringPromoReward(Action<string> take)
    {
        using var server = PromoServer.Start();
        Game.Start();
        ((LocalMediationSdk)Phone.Mediation).HasFill = false;
        global::Core.Deinitialize(() =>
        {
            ConfigTools.LoadConfig().Update(Json.GetPropertyTreeFromJson(server.GameSettings));
            global::Core.Initialize();
        });
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized);
        Sim.Seconds(ToastSeconds);

        var unit = global::Core.GetService<IAdvertisementsService>()!.GetRewardedController()!;
        Sim.UntilWorkersDeliver(() => unit is { IsReady: true, CurrentProvider: CrossPromoRewardedProvider }, what: "a rewarded promotion");
        IRewardedAdResult? result = null;
        unit.Show(finished => result = finished, "reinit");
        Sim.UntilWorkersDeliver(() => Scene.FindAll<VideoPlayer>().TrueForAll(player => player.Target is { Version: > 10 }));
        Sim.Seconds(1f);
        take("ReinitPromoRewardedShown");

        // The page lies over the console as over the whole game, so the restart is the one that the console's button makes. The
        // device's clock has been set past the days for which the cache keeps unused files, by the machine's clock too, which the
        // file system goes by: the page's clip plays on.
        var machineAhead = DateTimeOffset.UtcNow - WallClock.UtcNow;
        Sim.Time.Jump((machineAhead > TimeSpan.Zero ? machineAhead : TimeSpan.Zero) + TimeSpan.FromDays(8));
        global::Core.Deinitialize(global::Core.Initialize);
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized && !global::Core.IsInitializing, what: "the restart");
        // The page earns its reward while it is watched; the restarted framework's notice of the sign-in has gone by then.
        Sim.Seconds(ToastSeconds);
        if (!Scene.FindAll<VideoPlayer>().TrueForAll(player => player.IsPlaying && File.Exists(player.Url)))
            throw Sim.Failure("The page's clip stopped after the restart.");
        take("ReinitPromoRewardedAfterRestart");

        Finger.Tap("CloseAd");
        Game.Settle();
        if (result is not { WasSuccess: true, WasRewarded: true, Placement: "reinit" })
            throw Sim.Failure($"The ad closed after the restart answered {result?.ToString() ?? "nothing"}.");
        take("ReinitPromoRewardedClosed");
    }

    /// <summary>
    /// The dialog covers the console, so the button is pressed once the player has answered it, while the question still waits
    /// for the device's advertising identifier, which here never answers.
    /// </summary>
    [Shot]
    private static void ReinitDuringConsent(Action<string> take)
    {
        Game.Launch();
        Phone.AdvertisingId = new SilentDevice();
        Sim.Seconds(1.5f);
        take("ReinitConsentQuestion");
        Finger.Tap("AcceptAll");
        Sim.Seconds(1f);
        if (!Sight.IsShown(ScreenType.Loading))
            throw Sim.Failure("The question did not wait for the device.");

        Reinitialize();
        take("ReinitConsentAfterRestart");

        Game.PassLoading();
        if (!UserConsentHandler.IsGDPRAccepted())
            throw Sim.Failure("The consent question did not end with the answer given.");
        take("ReinitConsentAnswered");
    }

    /// <summary>Presses the button as the tester would, from the console's cleanup page, and closes the console again.</summary>
    private static void Reinitialize()
    {
        global::Core.GetService<TesterGUIService>()!.Show();
        Game.Settle();
        // The console's pages scroll, and a small window shows only the first of them.
        var page = Console.Titled<FoldoutNode>("Cleanup");
        page.FindAbove<ScrollNode>()?.Reveal(page);
        Game.Settle();
        Console.Tap("Cleanup");
        Game.Settle();
        page.FindAbove<ScrollNode>()?.Reveal(page);
        Game.Settle();
        page.Tap("Core Reinit");
        Sim.UntilWorkersDeliver(() => global::Core.IsInitialized && !global::Core.IsInitializing, what: "the restart");
        Game.Settle();
        global::Core.GetService<TesterGUIService>()?.Hide();
        Game.Settle();
    }

    private sealed class SilentDevice : IAdvertisingIdSource
    {
        public void Fetch(Action<AdvertisingIdAnswer> answer)
        {
        }
    }
}
