/*
 * Turns the attribution SDK's callback methods into C# events, so a service can subscribe and
 * unsubscribe while the object given to the SDK stays the same. The purchase validation callbacks
 * have no event and are only logged.
 */
using Platform.Attribution;

namespace Halvex.Attribution.AppsFlyer;

/// <summary>Receives the attribution provider's callbacks. There is one for the whole process, whatever becomes of the service.</summary>
public sealed class AppsFlyerListener : Component, IAttributionListener
{
    public event Action<string>? ConversionDataSuccess;
    public event Action<string>? ConversionDataFail;
    public event Action<string>? AppOpenAttribution;
    public event Action<string>? AppOpenAttributionFailure;

    /// <summary>
    /// Created on first use and then kept in the property's backing field, so later reads return
    /// the same component with its subscribers.
    /// </summary>
    internal static AppsFlyerListener Instance => field ??= Scene.Create(nameof(AppsFlyerListener)).Add<AppsFlyerListener>();

    /// <summary>
    /// Nothing is queued: data that arrives while nobody is subscribed is dropped.
    /// </summary>
    public void onConversionDataSuccess(string data) => ConversionDataSuccess?.Invoke(data);

    public void onConversionDataFail(string error) => ConversionDataFail?.Invoke(error);

    public void onAppOpenAttribution(string data) => AppOpenAttribution?.Invoke(data);

    public void onAppOpenAttributionFailure(string error) => AppOpenAttributionFailure?.Invoke(error);

    public void didReceivePurchaseRevenueValidationInfo(string info) => Log.Info(this.Line(info));

    public void didReceivePurchaseRevenueError(string error) => Log.Info(this.Line(error));
}
