using Platform;
using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>Starts mediation once for all its providers, and passes its impressions on to the advertising service.</summary>
public static class LevelPlayUtils
{
    public const string MediationName = "LevelPlay";

    private static MediationStart? _attempt;
    private static Action? _deferredOnInitialized;

    public static bool IsIronSourceInitialized { get; private set; }

    /// <param name="onInitialized">Runs at once when mediation has started, and otherwise when it has, in the order of the calls.</param>
    public static void EnsureIronSourceIsInitialized(Action? onInitialized)
    {
        if (IsIronSourceInitialized)
        {
            onInitialized?.Invoke();
            return;
        }

        _deferredOnInitialized += onInitialized;
        if (_attempt is not null)
            return;

        // A restarted framework has a new consent broker, which only a new attempt would follow.
        Core.WillDeinitialize += StartAgainAfterRestart;
        _attempt = new MediationStart(LevelPlayConfigNode.Read(), AfterIronSourceInit);
        _attempt.Begin();
    }

    public static void ImpressionDataReadyEvent(AdImpression impression)
    {
        var ad = impression.Ad;
        var info =
            new AdImpressionInfo(MediationName, impression.Placement, ad.Revenue ?? 0, ad.AdNetwork, $"{ad.Format}", ad.InstanceName);
        Core.GetService<IAdvertisementsService>()?.AdImpression?.Invoke(info);
    }

    /// <summary>Lifts the privacy restrictions of the social network's ad source.</summary>
    public static void SetFacebookCcpa()
    {
        try
        {
            Phone.Mediation.SetDataProcessingOptions([], country: 0, state: 0);
        }
        catch (Exception error)
        {
            Log.Error($"[IronSourceProvider] Exception in SetFacebookCcpa {error.Message}");
        }
    }

    /// <summary>
    /// Stops passing impressions on, and lets go of the attempt with the callbacks that wait for it; the next caller starts
    /// mediation anew.
    /// </summary>
    public static void UnbindImpressionReadyEvent()
    {
        Core.WillDeinitialize -= StartAgainAfterRestart;
        Phone.Mediation.ImpressionReported -= ImpressionDataReadyEvent;
        _attempt?.Stop();
        (_attempt, _deferredOnInitialized, IsIronSourceInitialized) = (null, null, false);
    }

    /// <summary>
    /// As a stop of the framework begins: what the stopping framework asked for is let go, and its next start makes its own attempt
    /// at once, so that the privacy decisions of its broker reach mediation whether or not an ad is asked for.
    /// </summary>
    private static void StartAgainAfterRestart()
    {
        var wasAsked = _attempt is not null;
        UnbindImpressionReadyEvent();
        if (!wasAsked)
            return;

        Core.InitializationSucceeded -= StartForRestartedFramework;
        Core.InitializationSucceeded += StartForRestartedFramework;
    }

    /// <summary>A handler of the same start may have stopped the framework again; then the start after that is the restarted one.</summary>
    private static void StartForRestartedFramework()
    {
        if (!Core.IsInitialized || Core.IsDeinitializing)
            return;

        Core.InitializationSucceeded -= StartForRestartedFramework;
        EnsureIronSourceIsInitialized(null);
    }

    private static void AfterIronSourceInit(MediationStart attempt)
    {
        if (attempt != _attempt)
            return;

        IsIronSourceInitialized = true;
        Phone.Mediation.ImpressionReported -= ImpressionDataReadyEvent;
        Phone.Mediation.ImpressionReported += ImpressionDataReadyEvent;
        foreach (var callback in Delegate.EnumerateInvocationList(Interlocked.Exchange(ref _deferredOnInitialized, null)))
            Guard.Run(callback);
    }
}
