/*
 * Keeps the facade's retired members available, in three ways: some still forward to the framework
 * service that took over, some have empty bodies, and others throw NotImplementedException with a
 * message for the caller. Members marked with error: true stop a caller's build, while the rest
 * give only a warning, even where the call throws. Services are looked up on each call, so nothing
 * here has to be refreshed when the framework restarts.
 */
using Halvex.AdvertisingId;
using Halvex.Attribution;
using Halvex.Metadata;
using Halvex.Privacy;
using Halvex.TesterGUI;

namespace Zintara.HyperCasual;

public sealed partial class VOSKA
{
    public const string ConfigExceptionMessage = "Configuration from VOSKA is no longer supported. Use Core.Config instead.";

    public const string Advertisements = "Please use Advertisements";

    /// <summary>Each retired operation that has no advice of its own says, when called, what its mark says to the caller's build.</summary>
    public const string MethodIsObsolete = "Method is obsolete";

    public const string UseApplicationMetadata = "Please use other means of obtainig Id such as Appliction Medatada";
    private const string UseTesterGUI = "Please use TesterGUI module instead";
    private const string UseAttribution = "Property is obsolete, use property from IAttributionService instead of this property.";

    [Obsolete("Please use Core.IsInitialized instead.")]
    public static bool InitializationComplete => Core.IsInitialized;

    [Obsolete(UseAttribution)]
    public static bool HasConversionData => Attribution is not { ConversionDataStatus: ConversionStatus.Unspecified };

    [Obsolete(UseAttribution)]
    public static IReadOnlyDictionary<string, object?>? ConversionData => Attribution?.ConversionData;

    private static IAttributionService? Attribution => Core.GetService<IAttributionService>();

    [Obsolete("Method is obsolete, use method from IAttributionService instead of this method.", error: true)]
    public static void SetCustomUserId(string customUserId) => Attribution?.SetCustomUserId(customUserId);

    /// <summary>
    /// Without a consent service there is nothing to wait for, so the caller gets a completed task
    /// and can await the result without a null check.
    /// </summary>
    [Obsolete("Method is obsolete, please use Core Contents service")]
    public static Task ShowConsent() => Core.GetService<IConsentService>()?.AskForConsentAsync(ConsentType.All) ?? Task.CompletedTask;

    /// <summary>
    /// Reads _instance and not Instance, so it does not start the facade: before StartVOSKA the
    /// call does nothing.
    /// </summary>
    [Obsolete("VOSKA.GameCenterLogIn is deprecated. Use Halvex.GameServices.LogIn instead.")]
    public static void GameCenterLogIn() => _instance?.GameCenter?.LogIn();

    [Obsolete("VOSKA.GameCenterLogOut is deprecated. Removed from first-party API.", error: true)]
    public static void GameCenterLogOut()
    {
    }

    /// <summary>
    /// Also false when the facade has not been started or there is no game service, since null does
    /// not match the pattern.
    /// </summary>
    [Obsolete("VOSKA.GameCenterIsSignedIn is deprecated. Use Halvex.GameServices.IGameServicesService.IsLoggedIn instead.")]
    public static bool GameCenterIsSignedIn() => _instance?.GameCenter is { IsLoggedIn: true };

    /// <summary>
    /// The position is ignored, as the tester service's counter takes none.
    /// </summary>
    [Obsolete(UseTesterGUI)]
    public static void ShowFPSCounter(float x, float y) => Core.GetService<ITesterGUIService>()?.ShowFPSCounter();

    [Obsolete(UseTesterGUI)]
    public static void HideFPSCounter() => Core.GetService<ITesterGUIService>()?.HideFPSCounter();

    [Obsolete]
    public static void SetReviewMode(bool reviewMode)
    {
    }

    [Obsolete("Please use other means such as RegionInfo.CurrentRegion.TwoLetterISORegionName")]
    public static string GetDeviceRegion() => SystemLocaleProvider.RegionInfo.TwoLetterISORegionName;

    /// <summary>
    /// The method's own name serves as the placement of the prepare. Once ads are disabled the
    /// controller is not asked at all.
    /// </summary>
    [Obsolete(Advertisements)]
    public static void StartCachingInterstitial()
    {
        if (!_noAds)
            InterstitialController?.Prepare(nameof(StartCachingInterstitial));
    }

    [Obsolete(MethodIsObsolete, error: true)]
    public static void TrackNoRewardedVideo(string placement) => throw new NotImplementedException(MethodIsObsolete);

    [Obsolete(UseApplicationMetadata, error: true)]
    public static string GetAppId() => throw new NotImplementedException(UseApplicationMetadata);

    /// <summary>
    /// Compiles with a warning, but throws on every call; the setting has to be read through
    /// Core.Config.
    /// </summary>
    [Obsolete(ConfigExceptionMessage)]
    public static string GetParameter(string key) => throw new NotImplementedException(ConfigExceptionMessage);

    [Obsolete(ConfigExceptionMessage)]
    public static string GetLocalParameter(string key) => throw new NotImplementedException(ConfigExceptionMessage);

    [Obsolete(Advertisements, error: true)]
    public static bool IsRewardedShowed() => throw new NotImplementedException("If you get this exception, please contact Tech");

    [Obsolete(Advertisements)]
    public static void ShowMoreGames() => throw new NotImplementedException(Advertisements);

    [Obsolete("Please use Advertising id")]
    public void ShowIdfaPopupInReview()
    {
        // Only a cached Denied holds the question back; every other status leads to it. Without an
        // advertising id service nothing is asked.
        if (Core.GetService<IAdvertisingIdService>() is { } service && service.GetCachedConsentStatus() != ConsentStatus.Denied)
            AskForAdvertisingId().Forget();
    }

    /// <summary>
    /// ShowIdfaPopupInReview does not wait for this task, so a failure has no caller to reach. It
    /// is caught and logged here, also when the service throws before it returns a task.
    /// </summary>
    private async Task AskForAdvertisingId()
    {
        try
        {
            await (consentService?.AskForConsentAsync(ConsentType.AdvertisingIdentifier) ?? Task.CompletedTask);
        }
        catch (Exception)
        {
            EngineLog.Error("Error while showing popup");
        }
    }
}
