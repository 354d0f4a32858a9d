/*
 * Decides when to ask for campaigns and with which advertising identifier. Initialize reads the
 * configuration and the app id, then lets the current consent status choose: query with the
 * device's identifier, query without it, or wait. Later consent changes take the same path through
 * ProcessConsentStatus. These routes meet in QueryServiceForAds, which stores the identifier for
 * later queue queries and starts the default queue and the more games query as configured.
 * Deinitialize clears the configuration, which stops requests that are still waiting for an
 * identifier.
 */
using Halvex.AdvertisingId;
using Halvex.Metadata;
using Halvex.Privacy;

namespace Halvex.CrossPromo.WaterfallSource;

/// <summary>
/// Fetches the campaigns from the publisher's server. The default queue waits until the player has decided about the advertising
/// identifier, and is fetched again whenever that decision changes.
/// </summary>
public sealed partial class CrossPromoWaterfallSource : IWaterfallsSource, IMoreGamesWaterfallSource
{
    public const string LogPreamble = "[CPWaterfallSource]";

    private Func<AdUnit, IAdUnitController?>? _getAdController;
    private CrossPromoWaterfallSourceConfigNode? _configNode;
    private MoreGamesWaterfallSource? _moreGamesWaterfallSource;
    private IConsentService? _consentService;
    /// <summary>
    /// Null until a status has been processed, so the first one after Initialize counts as a change
    /// whatever it is.
    /// </summary>
    private ConsentStatus? _lastConsentStatus;
    private string _idfa = AdvertisingIdPrivacy.ZeroId;
    private string? _appId;

    public bool IsInitialized { get; private set; }

    public void Initialize(Func<AdUnit, IAdUnitController?> getAdController)
    {
        (_moreGamesWaterfallSource, _getAdController, _lastConsentStatus) = (new MoreGamesWaterfallSource(), getAdController, null);
        // Configuration and app id must be in place before the consent status is processed, since
        // that can start a query straight away.
        _configNode = CrossPromoWaterfallSourceConfigNode.Current;
        _appId = Core.GetService<IApplicationMetadataService>()?.StoreApplicationIdentifier is { Length: > 0 } id ? id : App.Identifier;

        // Without both services there is no decision to follow, so the ads are requested once and
        // no consent event is subscribed.
        if (Core.GetService<IConsentService>() is not { } consent || Core.GetService<IAdvertisingIdService>() is not { } identifiers)
        {
            Log.WarningFormat(
                "{0} Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent.",
                LogPreamble);
            GetIdfaAndRequestAds().Forget();
            return;
        }

        identifiers.GetAdvertisingIdInfoAsync().Forget();
        _consentService = consent;
        // A decision made earlier may raise no event now, so the present status is processed here
        // rather than waiting for a change.
        ProcessConsentStatus(consent.GetAdvertisingIdStatus());
        consent.ConsentChanged += OnConsentChanged;
    }

    /// <summary>
    /// Clearing the configuration is what holds back late work: QueryServiceForAds and
    /// ProcessQueueResponse both stop when it is null.
    /// </summary>
    public void Deinitialize()
    {
        _consentService?.ConsentChanged -= OnConsentChanged;
        (_getAdController, _configNode, _consentService) = (null, null, null);
    }

    /// <summary>
    /// Has an effect only after Initialize, which creates the source that takes the controller.
    /// </summary>
    public void AttachMoreGamesController(IMoreGamesController controller) => _moreGamesWaterfallSource?.AttachController(controller);

    /// <summary>Empty: no store of this platform wants a signature.</summary>
    public Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType) =>
        Task.FromResult<IAdSignature>(new SignResponse());

    private void OnConsentChanged(ConsentType type)
    {
        if (type == ConsentType.AdvertisingIdentifier && _consentService is { } consent)
            ProcessConsentStatus(consent.GetAdvertisingIdStatus());
    }

    private void ProcessConsentStatus(ConsentStatus status)
    {
        // Keeps a repeated event from starting another query: Unknown, Granted, Granted leads to
        // one request, made at the first Granted.
        if (status == _lastConsentStatus)
        {
            Log.InfoFormat("{0} consent status not actually changed", LogPreamble);
            return;
        }

        _lastConsentStatus = status;
        Log.InfoFormat("{0} Processing consent status change, new status is {1}.", LogPreamble, status);
        switch (status)
        {
            case ConsentStatus.Granted:
                GetIdfaAndRequestAds().Forget();
                break;
            // No query here; the ConsentChanged subscription brings the next status, which then
            // starts one.
            case ConsentStatus.Unknown:
                Log.InfoFormat(
                    "{0} Ads will not be initialized yet. Waiting for advertising identifier consent resolution...", LogPreamble);
                break;
            case ConsentStatus.Unavailable:
                Log.WarningFormat(
                    "{0} Advertising identifier consent is unavailable. Ads will be initialized without advertising identifier.",
                    LogPreamble);
                goto default;
            // Any status not named above still gets ads, but the query carries no identifier of
            // the device.
            default:
                QueryServiceForAds(AdvertisingIdPrivacy.ZeroId);
                break;
        }
    }

    private async Task GetIdfaAndRequestAds()
    {
        try
        {
            // While this awaits, the source may be deinitialized; QueryServiceForAds then finds no
            // configuration and sends nothing.
            QueryServiceForAds(CrossPromoService.Current is { } service ? await service.GetAdvertisingId() : AdvertisingIdPrivacy.ZeroId);
        }
        catch (OperationCanceledException)
        {
            // The framework stopped before the device answered, so there is nobody left to ask for ads.
        }
        catch (Exception error)
        {
            Log.ErrorFormat("{0} Error fetching Advertising Identifier. {1}.", LogPreamble, error);
        }
    }

    private void QueryServiceForAds(string idfa)
    {
        // Stored before the checks below, because PrepareQueueByName takes the identifier from
        // this field and can be called separately at any time.
        _idfa = idfa;
        if (_configNode is not { } config)
            return;

        Log.InfoFormat("{0} Querying service for ads ", LogPreamble);
        // Happens only when the store identifier and the application's own identifier are both
        // empty.
        if (string.IsNullOrEmpty(_appId))
        {
            Log.WarningFormat("{0} App Id is not set . Won't query service for ads.", LogPreamble);
            return;
        }

        // Banners come along with any other format, but are not worth a query of their own.
        if (config.queryForEmbeddedSquare || config.queryForInterstitials || config.queryForRewarded || config.queryForInteractiveIcons)
            PrepareQueueByName(CrossPromoConfigNode.DefaultQueueName, cache: false);
        // Independent of the default queue: a configuration with only more games enabled skips the
        // query above and still makes this one.
        if (config.queryForMoreGames)
            _moreGamesWaterfallSource?.QueryForMoreGames(_appId, idfa);
    }
}
