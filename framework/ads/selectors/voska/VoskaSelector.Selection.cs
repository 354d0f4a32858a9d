/*
 * Chooses which of a unit's two providers, mediation or cross-promotion, answers one request for
 * an ad. The constructor ranks them as preferred and fallback from the selector's counters and
 * settings; Run then calls Prepare on the preferred one and waits a limited time for remote
 * values. After that it takes the mediation-only loop, the low-revenue shortcut, an immediate
 * answer or the retry loop over both. Awaited attempts go through the selector's PrepareOrTimeout,
 * so a failed one comes back as false and the flow moves on. The counters are only read here.
 */
namespace Halvex.Advertisements.Selectors;

public sealed partial class VoskaSelector<T>
{
    /// <summary>One choice between the two providers. Which is preferred is fixed at the start; the other settings are read live.</summary>
    private sealed class Selection
    {
        /// <summary>The tracking parameter that says why a cross-promotion ad was shown.</summary>
        private const string ReasonKey = "af_sub3";

        private const double ImpressionsPerMille = 1000;

        private readonly VoskaSelector<T> _selector;
        private readonly IAdUnitProvider<T> _preferred;
        private readonly IAdUnitProvider<T> _fallback;
        /// <summary>
        /// The same object as either _preferred or _fallback, kept under this type so that a reason
        /// can be attached whichever role it has.
        /// </summary>
        private readonly ICrossPromoProvider _crossPromo;
        private readonly string? _placement;
        private readonly bool _immediate;
        private readonly CancellationToken _token;
        private readonly bool _isBelowCap;
        private readonly bool _isNoFillOnly;
        private readonly bool _prefersCrossPromo;

        public Selection(
            VoskaSelector<T> selector,
            IAdUnitProvider<T> mediation,
            IAdUnitProvider<T> crossPromo,
            string? placement,
            bool immediate,
            CancellationToken token)
        {
            (_selector, _placement, _immediate, _token) = (selector, placement, immediate, token);
            _crossPromo = (ICrossPromoProvider)crossPromo;
            // Settings goes through _selector, which must therefore be assigned first. With a cap
            // of 3, counts 0 to 2 pass and 3 does not. The answer is kept, so a cap that arrives
            // during the wait in Run counts only from the next selection.
            _isBelowCap = Settings.crossPromoMaxNumber < 1 || selector._crossPromoAdCounter < Settings.crossPromoMaxNumber;
            _isNoFillOnly = Settings.cpAdInterval == VoskaSelectorAdUnitConfig.CrossPromoOnNoFillOnly;
            // With an interval of 3, cross-promotion is due once the counter of mediation
            // impressions reaches 3. Off (-1) and no-fill-only (0) are ruled out by name, because
            // a counter of 0 would already satisfy both comparisons.
            var isCrossPromoDue = !Settings.IsCrossPromoOff && !_isNoFillOnly && selector._nonCrossPromoAdCounter >= Settings.cpAdInterval;
            // IsCrossPromoAllowed reads _isBelowCap, so this has to come after that field is set.
            _prefersCrossPromo = isCrossPromoDue && IsCrossPromoAllowed;
            (_preferred, _fallback) = _prefersCrossPromo ? (crossPromo, mediation) : (mediation, crossPromo);
        }

        private VoskaSelectorAdUnitConfig Settings => _selector._adUnitConfig;
        private bool IsCrossPromoAllowed => _isBelowCap && (Settings.crossPromoPossibleFirst || _selector._firstNonCpFired);
        private string PreferredName => _preferred.GetType().Name;

        public async Task<IAdUnitProvider<T>?> Run()
        {
            _preferred.Prepare(_placement);
            await WaitForRemoteValues();
            if (Settings.IsCrossPromoOff)
                return await RetryMediationLoop();

            // EarnsTooLittle is true only while mediation is preferred, so _fallback is
            // cross-promotion here and the reason fits it. If the attempt fails, the normal path
            // goes on and mediation can still be returned.
            if (EarnsTooLittle() && await Attempt(_fallback))
            {
                _crossPromo.AddTrackingParameter(ReasonKey, "ecpm-fill");
                return _fallback;
            }

            // The reason is set before the outcome is known, because cross-promotion may be
            // returned from either path below.
            AddCpTrackingParameters();
            return (_immediate ? ReadyNow() : null) ?? await RetryBoth();
        }

        private async Task WaitForRemoteValues()
        {
            // Clock.RealTime counts seconds, so the default of 10000 ms becomes 10.
            var giveUpAt = Clock.RealTime + TimeSpan.FromMilliseconds(_selector._configNode.firebaseConfigWaitTimeoutMs).TotalSeconds;
            // The importer clears its flag on success and on failure, and never sets it when there
            // is nothing to import. Timeout and cancellation end the wait without an error; the
            // selection goes on with the settings as they stand.
            while (!_token.IsCancellationRequested && _selector._importer.isWaitingForFirebaseConfig && Clock.RealTime < giveUpAt)
                await MainThread.NextFrame();
        }

        /// <summary>With nothing to fall back on, the answer is the preferred provider even when it never got ready.</summary>
        private async Task<IAdUnitProvider<T>?> RetryMediationLoop()
        {
            Note($"CrossPromo is disabled {TimeSinceStartup}");
            // No pause separates these cycles, so the defaults of 3 attempts at 15000 ms each
            // allow about 45 seconds. A retryCount below 1 skips the loop.
            for (var cycle = 1; cycle <= Settings.retryCount; cycle++)
            {
                if (!BeginCycle(cycle, "(CrossPromo is disabled)  "))
                    return null;
                if (await Attempt(_preferred))
                    return _preferred;
            }

            Note($"(CrossPromo is disabled) Prepare has failed, but we still return mediation, "
                + $"as Cross-Promo is disbled {TimeSinceStartup}");
            return _preferred;
        }

        private bool EarnsTooLittle()
        {
            // Scales revenue per impression to the threshold's unit: 0.002 becomes 2, which is
            // below a threshold of 5.
            var perMille = _preferred.ExpectedRevenue * ImpressionsPerMille;
            if (Settings.revenueThreshold > 0)
                Note($"Ad expected revenue (cpm) is {perMille}, compared to set revenue threshold {Settings.revenueThreshold}.");

            // The comparison is strict, so revenue equal to the threshold passes, and a threshold
            // of 0 turns the rule off for any revenue that is not negative.
            var earnsTooLittle = !_prefersCrossPromo && perMille < Settings.revenueThreshold;
            if (earnsTooLittle)
                Note(
                    $"Ad expected revenue (cpm) is below revenue threshold for {PreferredName}, it will now fallback to another provider.");
            return earnsTooLittle;
        }

        /// <summary>
        /// With interval 0, mediation preferred and a mediation impression already counted, the
        /// reason is "no-fill". With interval 3 and only one mediation impression so far, it is
        /// "internal-fill".
        /// </summary>
        private void AddCpTrackingParameters() =>
            _crossPromo.AddTrackingParameter(ReasonKey, (_prefersCrossPromo, _selector._firstNonCpFired) switch
            {
                (true, false) when Settings.crossPromoPossibleFirst => "pre-fill",
                (false, true) when _isNoFillOnly => "no-fill",
                _ => "internal-fill",
            });

        /// <summary>
        /// Only looks at readiness and awaits nothing; the preferred provider wins when both are
        /// ready. Null sends Run on to RetryBoth.
        /// </summary>
        private IAdUnitProvider<T>? ReadyNow()
        {
            if (_preferred.IsReady)
                return _preferred;
            if (_fallback.IsReady)
            {
                Note($"Immediate call is true, and fallback provider is ready, returning fallback provider: {TimeSinceStartup}");
                return _fallback;
            }

            Note($"Immediate call is true, but fallback provider is not ready, proceeding with normal procedure: {TimeSinceStartup}");
            return null;
        }

        private async Task<IAdUnitProvider<T>?> RetryBoth()
        {
            for (var cycle = 1; cycle <= Settings.retryCount; cycle++)
            {
                if (!BeginCycle(cycle))
                    return null;
                // A ready provider can still be capped for this placement. The fallback then gets
                // one attempt, and if that fails the preferred provider is returned all the same.
                if (await Attempt(_preferred))
                    return IsPlacementCapped() && await Attempt(_fallback) ? _fallback : _preferred;
                if (await TryFallback())
                    return _fallback;
                await Clock.Delay(_selector._configNode.waitBeforeRetry, _token);
            }

            Note($"Selector failed to find a provider after {Settings.retryCount} retries, {TimeSinceStartup}");
            return null;
        }

        /// <summary>
        /// Cancellation is checked once per cycle, before any attempt; false makes the calling loop
        /// return null.
        /// </summary>
        private bool BeginCycle(int cycle, string remark = "")
        {
            Note(_token.IsCancellationRequested
                ? $"Cancellation requested, returning null {TimeSinceStartup}"
                : $"{remark}starting cycle {cycle} of {Settings.retryCount} preferred provider is {PreferredName} {TimeSinceStartup} " +
                    $"immediate={_immediate}");
            return !_token.IsCancellationRequested;
        }

        private bool IsPlacementCapped()
        {
            // A provider that does not implement IPlacementCap never counts as capped.
            var isCapped = _preferred is IPlacementCap cap && cap.IsCapped(_placement);
            if (isCapped)
                Note($"Mediation cap reached for {PreferredName}, trying callback");
            return isCapped;
        }

        private async Task<bool> TryFallback()
        {
            Note($"Selected provider was not ready, {TimeSinceStartup}, trying fallback provider");
            // When cross-promotion is preferred, the fallback is mediation, which needs no
            // permission. Otherwise the fallback is cross-promotion and must pass the cap and
            // first-impression rules: with a cap of 3 and 3 shown, it is not attempted.
            if (!_prefersCrossPromo && !IsCrossPromoAllowed)
                return false;

            Note($"conditions crossPromoMaxImpressionsNotReached={_isBelowCap} crossPromoPossibleFirst={Settings.crossPromoPossibleFirst} "
                + $"firstNonCpFired={_selector._firstNonCpFired} fallbackProvider == nonCrossPromo {_prefersCrossPromo}");
            if (!await Attempt(_fallback))
                return false;

            Note($"Selector returns fallback provider {TimeSinceStartup}, fallback provider ready: {_fallback.IsReady}.");
            return true;
        }

        private Task<bool> Attempt(IAdUnitProvider<T> provider) => _selector.PrepareOrTimeout(provider, _placement, _token);

        private void Note(string message) => _selector.Note(message);
    }
}
