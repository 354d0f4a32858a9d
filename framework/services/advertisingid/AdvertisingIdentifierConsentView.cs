using Halvex.AdvertisingId;

namespace Halvex.Privacy;

/// <summary>Shows nothing: the user has already answered in the device's settings.</summary>
public sealed class AdvertisingIdentifierConsentView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;
    public bool SupportsConsentManagement => false;

    public async Task<ConsentViewResult> Show()
    {
        // A request whose legal answers stopped the framework comes here with nobody left to ask.
        var service = Core.GetService<IAdvertisingIdService>();
        if (service is null && !Core.IsInitialized)
            return Stopped();

        try
        {
            var info = await service!.GetAdvertisingIdInfoAsync();
            return new ConsentViewResult([new Consent(ConsentType.AdvertisingIdentifier, info.ConsentStatus)]);
        }
        catch (OperationCanceledException)
        {
            return Stopped();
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

    /// <summary>The framework stopped: the request still ends, with the legal answers it has.</summary>
    private ConsentViewResult Stopped()
    {
        const string Stopped = "The framework stopped before the device answered.";
        Log.Warning(this.Line(Stopped, nameof(Show)));
        return new ConsentViewResult(Stopped);
    }
}
