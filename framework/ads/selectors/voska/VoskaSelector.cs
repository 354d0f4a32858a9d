/*
 * Picks the provider for one unit's next ad and keeps the impression counts that later picks
 * depend on. SelectProvider settles the simple cases itself: no providers, only one kind of
 * provider, or cross-promotion switched off and mediation ready. Other requests go to a Selection,
 * which reads this object's settings and counters and prepares providers through PrepareOrTimeout.
 * The counters move only in OnFinished, so it has to receive the result of each show.
 */
using System.Globalization;

namespace Halvex.Advertisements.Selectors;

/// <summary>
/// Interleaves mediation and cross-promotion by an impression interval, a cap and a revenue threshold. It counts the unit's
/// impressions for the life of the process; each choice is made by a <see cref="Selection"/>.
/// </summary>
public sealed partial class VoskaSelector<T> : ISelector<T> where T : class, IAdResult
{
    private readonly VoskaSelectorConfigNode _configNode =
        Core.Config.GetConfigNode<VoskaSelectorConfigNode>(VoskaSelectorConfigNode.ConfigKey);
    private readonly VoskaFirebaseConfigurationImporter<T> _importer = new();
    /// <summary>
    /// The very object that the importer writes to when the node has a section for this unit, so
    /// remote values appear here without copying. Without a section it is a default object that the
    /// importer never touches.
    /// </summary>
    private readonly VoskaSelectorAdUnitConfig _adUnitConfig;

    /// <summary>Names the unit only for the three that have settings of their own; any other has the bare prefix, unclosed.</summary>
    private readonly string _logPreamble = typeof(T) switch
    {
        var unit when unit == typeof(IInterstitialAdResult) => "[VoskaSelector:Interstitial]",
        var unit when unit == typeof(IRewardedAdResult) => "[VoskaSelector:Rewarded]",
        var unit when unit == typeof(IBannerAdResult) => "[VoskaSelector:Banner]",
        _ => "[VoskaSelector",
    };

    /// <summary>Mediation impressions since the last cross-promotion one.</summary>
    private int _nonCrossPromoAdCounter;

    private int _crossPromoAdCounter;
    /// <summary>
    /// Set by the first successful mediation impression and never cleared. While it is false,
    /// crossPromoPossibleFirst decides whether cross-promotion may be preferred or tried by
    /// TryFallback.
    /// </summary>
    private bool _firstNonCpFired;

    public VoskaSelector()
    {
        if (_configNode.importFirebaseConfig)
            _importer.ImportConfig(_configNode);

        var config = _configNode.GetAdUnitConfig<T>();
        if (config is null)
            Log.Info($"[VoskaSelector] No configuration found for {typeof(T).Name}, creating default");
        _adUnitConfig = config ?? new VoskaSelectorAdUnitConfig();
    }

    private static string TimeSinceStartup => string.Create(CultureInfo.InvariantCulture, $"Time since startup {Clock.RealTime:F3}s");

    public async Task<IAdUnitProvider<T>?> SelectProvider(
        IReadOnlyList<IAdUnitProvider<T>> providers, string? placement, bool immediate, CancellationToken cancellationToken)
    {
        if (providers is [])
        {
            Note("No providers found, returning null.");
            return null;
        }

        Note($"Selecting from {providers.Count} providers, {TimeSinceStartup}");
        var (mediation, crossPromo) = (providers.FirstMediation(), providers.FirstCrossPromo());
        // Each provider is of one kind or the other, so a list that is not empty yields at least
        // one. A lone kind is awaited directly: mediationTimeout, retryCount and the catch in
        // PrepareOrTimeout do not apply to it.
        if (mediation is null || crossPromo is null)
        {
            Log.Warning(
                $"{_logPreamble} No {(mediation is null ? "mediation" : "cross promo")} provider found for result {typeof(T).Name}");
            return await (mediation ?? crossPromo).PrepareAsync(placement, cancellationToken);
        }

        // This shortcut does not wait for remote values. If it fails, the Selection does wait, and
        // values that arrive may have switched cross-promotion on by then.
        if (_adUnitConfig.IsCrossPromoOff && await TryMediationAlone(mediation, placement, cancellationToken))
            return mediation;
        return await new Selection(this, mediation, crossPromo, placement, immediate, cancellationToken).Run();
    }

    /// <summary>A show that ended without a result counts as a failed one.</summary>
    public void OnFinished(T result)
    {
        Note($"Selector got Finished signal, result was success: {result?.WasSuccess == true}, {TimeSinceStartup}");
        if (result is not { WasSuccess: true })
            return;

        if (typeof(ICrossPromoProvider).IsAssignableFrom(result.ProviderType))
        {
            // A cross-promotion impression restarts the interval even if it was only a fallback.
            // With interval 3 and a counter of 2, the counter returns to 0 and three more
            // mediation impressions are needed.
            _crossPromoAdCounter++;
            _nonCrossPromoAdCounter = 0;
            Note($" Selector discovered successful Cross-Promo impression (total of {_crossPromoAdCounter})");
            return;
        }

        _nonCrossPromoAdCounter++;
        // The flag is tested before it is set below; the other way round, this message would never
        // be logged.
        if (!_firstNonCpFired)
            Note($"Selector discovered first successful non-Cross-Promo impression (nr {_nonCrossPromoAdCounter})");
        _firstNonCpFired = true;
    }

    private async Task<bool> TryMediationAlone(IAdUnitProvider<T> mediation, string? placement, CancellationToken token)
    {
        // Attempts follow each other without a pause. Once the token is cancelled, the remaining
        // ones return false at once.
        for (var attempt = 0; attempt < _adUnitConfig.retryCount; attempt++)
        {
            if (await PrepareOrTimeout(mediation, placement, token))
                return true;
        }

        Note($"Cross-Promo interval is set to -1, but we failed to prepare non-crosspromo after {_adUnitConfig.retryCount} retries. ");
        return false;
    }

    /// <summary>One attempt, which never throws. A prepare that runs out of time goes on, and a later attempt may find it done.</summary>
    private async Task<bool> PrepareOrTimeout(IAdUnitProvider<T> provider, string? placement, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            Note("Cancellation requested");
            return false;
        }

        try
        {
            var prepare = provider.PrepareAsync(placement, token);
            // A task that is already complete needs no timer. WhenAny does not rethrow a fault of
            // the prepare task, so Judge gets to inspect it.
            if (!prepare.IsCompleted)
                await Task.WhenAny(prepare, Clock.Delay(_adUnitConfig.mediationTimeout, token));
            return Judge(prepare, provider);
        }
        catch (Exception error)
        {
            Log.Error($"{_logPreamble} Exception in PrepareOrTimeout: {error.Message}. {TimeSinceStartup}, StackTrace: {error.StackTrace}");
            return false;
        }
    }

    private bool Judge(Task prepare, IAdUnitProvider<T> provider)
    {
        // Finishing without an error is not enough: the provider must also report that it is
        // ready.
        if (prepare.IsCompletedSuccessfully)
            return provider.IsReady;

        // Task.Exception wraps the real error, hence InnerException. It is null for a task that is
        // still running or was cancelled, so both take the timeout message, where the logged
        // status tells them apart.
        Note(prepare.Exception?.InnerException is { } error
            ? $"Provider prepare task faulted: {error.Message} stack: {error.StackTrace}"
            : $"PrepareOrTimeout: Timeout occured after {_adUnitConfig.mediationTimeout} ms for {provider.GetType().Name} " +
                $"isReady={provider.IsReady}, provider task {prepare.Status} ");
        return false;
    }

    private void Note(string message) => Log.Info($"{_logPreamble} {message}");
}
