using Halvex.Privacy;
using Platform;
using Platform.Device;

namespace Halvex.AdvertisingId;

/// <summary>On a phone the identifier may be used unless the user has limited ad tracking.</summary>
public sealed class AndroidAdvertisingIdService : AdvertisingIdService
{
    protected override void FetchAdvertisingIdInfo()
    {
        this.Trace();
        Phone.AdvertisingId.Fetch(answer => ThreadUtility.ExecuteOnMainThread(() => AdvertisingIdInfoReceived(answer)));
    }

    private void AdvertisingIdInfoReceived(AdvertisingIdAnswer answer)
    {
        Log.InfoFormat("{0}::AdvertisingIdInfoReceived isLimitAdTrackingEnabled: {1} id: {2} errorMessage: {3}",
            GetType().Name, answer.IsTrackingLimited, ServiceLog.Masked(answer.Id), answer.Error);

        // The answer belongs to the service that runs now; once the framework has stopped it is dropped.
        if (Core.GetService<IAdvertisingIdService>() is not AndroidAdvertisingIdService service)
            return;

        service.OnAdvertisingIdInfoReceived(new AdvertisingIdInfo
        {
            IsSupported = true,
            Id = answer.Id,
            ConsentStatus = answer.IsTrackingLimited ? ConsentStatus.Denied : ConsentStatus.Granted,
            ErrorMessage = answer.Error,
        });
    }
}
