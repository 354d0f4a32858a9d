using Halvex.AdvertisingId;

namespace Halvex.Privacy;

/// <summary>Shows nothing: the user has already answered in the device's settings.</summary>
public sealed class AdvertisingIdentifierConsentView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;
    public bool SupportsConsentManagement => false;

    public async Task<ConsentViewResult> Show()
    {
        try
        {
            var info = await Core.GetService<IAdvertisingIdService>()!.GetAdvertisingIdInfoAsync();
            return new ConsentViewResult([new Consent(ConsentType.AdvertisingIdentifier, info.ConsentStatus)]);
        }
        catch (OperationCanceledException)
        {
            // The framework stopped: the request still ends, with the legal answers it has.
            const string Stopped = "The framework stopped before the device answered.";
            Log.Warning(this.Line(Stopped));
            return new ConsentViewResult(Stopped);
        }
        catch (Exception error)
        {
            // Thrown on, it would cost the request the legal answers that the user has just given.
            Log.Error(this.Line(error.Message));
            return new ConsentViewResult(error.Message);
        }
    }

    public Task<ConsentViewResult> ShowLegalConsentManagement() =>
        throw new NotImplementedException("The advertising identifier has no consent management.");
}
