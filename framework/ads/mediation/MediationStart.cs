using Halvex.Advertisements.UserJourney.LevelPlay;
using Halvex.Attribution;
using Halvex.Privacy;
using Platform;
using Platform.Ads;

namespace Halvex.Advertisements.LevelPlay;

/// <summary>
/// One attempt to start mediation. It asks for the start when both the user's privacy decision and the user's id are known,
/// and keeps passing the decision on whenever it changes, until it is stopped.
/// </summary>
internal sealed class MediationStart(LevelPlayConfigNode config, Action<MediationStart> completed)
{
    /// <summary>
    /// Whether mediation has had a privacy decision in this process. A restarted framework's attempt then passes on each decision of
    /// its broker at once, without first waiting for the advertising identifier's answer, which a new start asks for anew.
    /// </summary>
    private static bool _isConsentKnown;

    private readonly IConsentService? _consents = Core.GetService<IConsentService>();
    private readonly IAttributionService? _attribution = Core.GetService<IAttributionService>();
    private bool _isAttributionKnown;
    private bool _isRequested;
    private bool _isAwaitingLegalAnswer;
    private bool _isStopped;

    private static IMediationSdk Sdk => Phone.Mediation;

    public void Begin()
    {
        Sdk.ValidateIntegration();
        FollowConsent();
        ApplySettings();
        if (_attribution is { IsInitialized: false })
            _attribution.AttributionProviderStarted += AttributionInit;
        else
            AttributionInit();
    }

    /// <summary>
    /// Lets go of the framework that stopped: its broker decides nothing more here, and a start that it asked for and that
    /// completes later is not this attempt's.
    /// </summary>
    public void Stop()
    {
        _isStopped = true;
        Sdk.InitializationCompleted -= OnCompleted;
        _attribution?.AttributionProviderStarted -= AttributionInit;
        if (_consents is not { } consents)
            return;

        consents.ConsentChanged -= OnConsentChanged;
        if (_isAwaitingLegalAnswer)
            consents.AskForConsentFailed -= OnAskForConsentFailed;
    }

    private void FollowConsent()
    {
        if (_consents is not { } consents)
        {
            ChangeConsent(isGranted: false);
            return;
        }

        consents.ConsentChanged += OnConsentChanged;
        Decide(consents);
    }

    private void OnConsentChanged(ConsentType kind) => Decide(_consents!);

    /// <summary>
    /// The advertising identifier's question comes first. A legal question that was put but has no answer counts as a no.
    /// </summary>
    private void Decide(IConsentService consents)
    {
        if (_isStopped)
            return;
        if (!_isConsentKnown && consents.GetAdvertisingIdStatus() == ConsentStatus.Unknown)
            return;

        var status = LegalStatus(consents);
        if (status != ConsentStatus.Unknown || consents.DidAskForConsent(ConsentType.Legal))
            ChangeConsent(status == ConsentStatus.Granted);
        else
            AwaitLegalAnswer(consents);
    }

    /// <summary>From the first wait for the legal answer on, a failed request that put the legal question decides too.</summary>
    private void AwaitLegalAnswer(IConsentService consents)
    {
        if (_isAwaitingLegalAnswer)
            return;

        _isAwaitingLegalAnswer = true;
        consents.AskForConsentFailed += OnAskForConsentFailed;
    }

    private void OnAskForConsentFailed(string error)
    {
        if (!_isStopped && _consents!.DidAskForConsent(ConsentType.Legal))
            ChangeConsent(LegalStatus(_consents) == ConsentStatus.Granted);
    }

    private ConsentStatus LegalStatus(IConsentService consents) => consents.GetConsentStatus(config.serviceId ?? "");

    private void ChangeConsent(bool isGranted)
    {
        _isConsentKnown = true;
        if (isGranted)
            LevelPlayUtils.SetFacebookCcpa();
        Sdk.SetMetaData("do_not_sell", isGranted ? "false" : "true");
        Sdk.SetMetaData("Moloco_COPPA", isGranted ? "true" : "false");
        Sdk.SetConsent(isGranted);
        StartWhenAllIsKnown();
    }

    private void ApplySettings()
    {
        if (!config.automaticRewardedLoading)
            Sdk.Rewarded.IsLoadedManually = true;
        Sdk.SetAdaptersDebug(config.enableMediationLogs);
        if (config.enableTestSuite)
            Sdk.SetMetaData("is_test_suite", "enable");
        Sdk.SetSegment(config.segmentName);
        Sdk.SetNetworkTracking(config.shouldTrackNetworkState);
    }

    private void AttributionInit()
    {
        if (_isStopped)
            return;
        if (_attribution is not null)
            Sdk.SetUserId(_attribution.UniqueDeviceId);
        _isAttributionKnown = true;
        StartWhenAllIsKnown();
    }

    private void StartWhenAllIsKnown()
    {
        if (_isRequested || !_isConsentKnown || !_isAttributionKnown)
            return;

        _isRequested = true;
        Sdk.InitializationCompleted += OnCompleted;

        // Ads matter more than watching their quality, so a failure here does not hold the start back.
        Guard.Run(() => Core.GetService<LevelPlayUserJourneyService>()?.StartUserJourney(config.appKey));
        Sdk.Initialize(config.appKey);
    }

    /// <summary>The game starts the same service for itself, which completes a second time.</summary>
    private void OnCompleted()
    {
        Sdk.InitializationCompleted -= OnCompleted;
        if (!_isStopped)
            completed(this);
    }
}
