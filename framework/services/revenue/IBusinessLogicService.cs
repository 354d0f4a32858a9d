using Halvex.Advertisements;

namespace Halvex.BusinessLogic;

/// <summary>Turns what the install earns into events. It follows the other services by itself; these calls add what they miss.</summary>
[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IBusinessLogicService : ICoreService
{
    /// <summary>Counts like an impression from mediation. Callable from any thread.</summary>
    void TrackCustomAdImpression(IAdImpressionInfo adImpressionInfo);

    /// <summary>Announces that there was a purchase; its amount is not counted.</summary>
    void TrackCustomPurchase(double revenue, string currency, string contentId);
}
