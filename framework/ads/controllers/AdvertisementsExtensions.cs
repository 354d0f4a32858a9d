/*
 * Turns a provider's event-driven prepare into one awaitable call with a time limit. PrepareAsync
 * hands the provider to a PrepareWatch, which subscribes to its states, calls Prepare and
 * completes Outcome at the first state other than Preparing, while PrepareAsync races that Outcome
 * against a delay. An exception thrown by Prepare travels through Outcome to the caller, unless
 * the token has been cancelled by then.
 */
using System.Globalization;
using Halvex.Advertisements.Configuration;

namespace Halvex.Advertisements;

/// <summary>Waiting for a provider to get an ad.</summary>
public static class AdvertisementsExtensions
{
    private const string Tag = "[Advertisements:PrepareAsync]";

    private static string TimeSinceStartup => string.Create(CultureInfo.InvariantCulture, $"(time={Clock.RealTime:F2}s)");

    /// <summary>Prepares the provider, unless it is ready already.</summary>
    /// <returns>The provider when it is ready; null after a failure, the configured time-out or a cancellation.</returns>
    public static async Task<IAdUnitProvider<T>?> PrepareAsync<T>(
        this IAdUnitProvider<T>? provider, string? placement, CancellationToken cancellationToken = default) where T : class, IAdResult
    {
        if (provider is null || provider.IsReady)
            return provider;

        var name = provider.GetType().Name;
        var timeout = AdvertisementsConfigNode.Current.timeoutPrepareAfterMs;
        Log.Info($"{Tag} Calling Prepare on {name} {TimeSinceStartup}");
        var watch = new PrepareWatch<T>(provider, cancellationToken);
        watch.Start(placement);
        // A provider that answers from inside Prepare has completed Outcome already, so no delay
        // is started. WhenAny does not throw for a failed or cancelled task; the checks below sort
        // out what happened.
        if (!watch.Outcome.IsCompleted)
            await Task.WhenAny(watch.Outcome, Clock.Delay(timeout, cancellationToken));

        // Comes before the outcome, so a cancelled wait gives null even if the provider got ready
        // in the meantime.
        if (cancellationToken.IsCancellationRequested)
        {
            Log.Info($"{Tag} Cancellation requested  {typeof(T).Name}, provider: {name} {TimeSinceStartup}");
            return null;
        }

        if (watch.Outcome.IsCompleted)
            return await watch.Outcome;
        // A provider can be ready without having reported a state, so the time-out alone does not
        // decide.
        if (provider.IsReady)
            return provider;

        Log.Info($"{Tag} Prepare TIMEOUT after {timeout} for {typeof(T).Name}, provider: {name} {TimeSinceStartup}");
        return null;
    }

    /// <summary>
    /// Listens to a provider until the first state that ends its prepare, also after the wait has given up, so that the log tells
    /// how a prepare that outlasted its wait ended.
    /// </summary>
    private sealed class PrepareWatch<T>(IAdUnitProvider<T> provider, CancellationToken token) where T : class, IAdResult
    {
        private readonly TaskCompletionSource<IAdUnitProvider<T>?> _outcome = new();

        public Task<IAdUnitProvider<T>?> Outcome => _outcome.Task;

        public void Start(string? placement)
        {
            // Subscribed before the call, because a provider may report its state from inside
            // Prepare.
            provider.StateChanged += OnProviderStateChanged;
            try
            {
                provider.Prepare(placement);
            }
            catch (Exception error)
            {
                Fail($"{Tag} Exception in PrepareAsync", error);
            }
        }

        private void OnProviderStateChanged(AdState state)
        {
            // Preparing is only progress, so the subscription stays for the state that follows.
            if (state == AdState.Preparing)
                return;

            try
            {
                provider.StateChanged -= OnProviderStateChanged;
                if (token.IsCancellationRequested)
                {
                    Log.Info($"[Advertisements:OnProviderStateChanged] Cancellation requested {typeof(T).Name}, "
                        + $"provider: {provider.GetType().Name}");
                    _outcome.TrySetCanceled(token);
                    return;
                }

                // The first outcome stands: if Prepare reports Ready and then throws, the provider
                // is kept and the later TrySetException changes nothing.
                _outcome.TrySetResult(Judge(state));
            }
            catch (Exception error)
            {
                Fail("[AdvertisementsExtensions:OnProviderStateChanged] Exception in OnProviderStateChanged", error);
            }
        }

        private IAdUnitProvider<T>? Judge(AdState state)
        {
            var name = provider.GetType().Name;
            // Readiness outweighs the reported state: PrepareFailed from a provider whose IsReady
            // is true still counts as success.
            if (state == AdState.Ready || provider.IsReady)
            {
                Log.Info($"{Tag} Prepare SUCCESS for {typeof(T).Name}, provider: {name} is ready {TimeSinceStartup}");
                return provider;
            }

            Log.Info(state == AdState.PrepareFailed
                ? $"{Tag} Prepare FAILED for {name}, state:{state} {TimeSinceStartup}."
                : $"{Tag} Prepare FAILED - didn't result with provider {name}  being ready, state:{state}, "
                    + $"returning null {TimeSinceStartup}.");
            return null;
        }

        private void Fail(string what, Exception error)
        {
            Log.Error($"{what}: {error.Message}. StackTrace: {error.StackTrace}");
            _outcome.TrySetException(error);
        }
    }
}
