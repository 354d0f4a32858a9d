using System.Runtime.CompilerServices;
using Engine.Input;
using Engine.UI;
using Halvex.Advertisements;
using Halvex.CrossPromo;
using Platform;
using Platform.Consent;
using Promo;

namespace Halvex.Tests.CrossPromotion;

/// <summary>The framework inside a sandbox, pointed at a development server of its own.</summary>
public sealed class PromoRig : IDisposable
{
    public const string Moth = "com.zintara.moth";
    public const string Turnip = "com.zintara.turnip";
    public const string Kettle = "com.zintara.kettle";

    /// <summary>Shows the info lines too.</summary>
    public const string Verbose = """
        {"Halvex.FilteredLoggerConfigurator.LoggerConfiguratorConfigNode, LoggerConfigurator":
          {"releaseBuildFilterSettings": {"typeFilter": 7}}}
        """;

    /// <summary>The server draws each clip at its first request, which on a busy machine can outlast the usual time-out.</summary>
    private const string PatientDownloads = """{"CoreAssets": {"timeout": 600000}}""";

    /// <param name="settings">Merged, one after another, over those that name the server.</param>
    public PromoRig(params string[] settings)
    {
        var config = CoreRig.Prepare(PatientDownloads);
        config.Update(Json.GetPropertyTreeFromJson(Server.GameSettings));
        foreach (var layer in settings)
            config.Update(Json.GetPropertyTreeFromJson(layer));
        Phone.Http = Wire;
        ((LocalConsentPlatform)Phone.Consent).Decide(_ => true);
    }

    public static CrossPromoService Service => Core.GetService<CrossPromoService>()!;

    /// <summary>The advertising framework's units, which take cross-promotion among their providers.</summary>
    public static IAdvertisementsService Advertising => Core.GetService<IAdvertisementsService>()!;

    /// <summary>What a phone would have opened.</summary>
    public static string Opened => ServicesRig.Journal("apps");

    public PromoServer Server { get; } = PromoServer.Start();
    public Wire Wire { get; } = new();

    public static void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Sim.UntilWorkersDeliver(condition, what: what);

    /// <summary>Waits until an ad can be had, and takes it.</summary>
    public static T Take<T>(string? placement = null) where T : class, IAd
    {
        T? ad = null;
        Until(() => (ad = Service.GetAd<T>(placement)) is not null, $"an ad of kind {typeof(T).Name}");
        return ad!;
    }

    /// <summary>The objects of that name that a finger can reach.</summary>
    public static List<SceneObject> Reachable(string name) =>
        [.. Scene.FindAll<Graphic>().Select(graphic => graphic.Owner).Where(shown => shown.Name == name && HitTest.TryReach(shown, out _))];

    public static void Tap(string name, int index = 0)
    {
        Until(() => Reachable(name).Count > index, $"'{name}' to come within reach");
        HitTest.TryReach(Reachable(name)[index], out var point);
        Touches.Press(0, point);
        Sim.Frames();
        Touches.Release(0, point);
        Sim.Frames(4);
    }

    /// <summary>
    /// Sets the device's clock more than the 7 days ahead for which the cache keeps a file that goes unused. The file system records
    /// the reads of a file by the machine's own clock, so the device's is set ahead of that too.
    /// </summary>
    public static void MoveClockPastTheCachesDays()
    {
        var machineAhead = DateTimeOffset.UtcNow - WallClock.UtcNow;
        Sim.Time.Jump((machineAhead > TimeSpan.Zero ? machineAhead : TimeSpan.Zero) + TimeSpan.FromDays(8));
    }

    public static bool Shows(string text) => Scene.FindAll<Label>().Exists(label => label.Text == text);

    public PromoRig Launch()
    {
        CoreRig.Launch();
        return this;
    }

    /// <summary>Waits until the server has had a request that contains the text, and gives it.</summary>
    public string Visit(string text)
    {
        Until(() => Server.Visits.Any(visit => visit.Contains(text)), $"a request for '{text}'");
        return Server.Visits.First(visit => visit.Contains(text));
    }

    public void Dispose() => Server.Dispose();
}
