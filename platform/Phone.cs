/*
 * Gives the game a single static place from which to reach advertising, analytics, consent, device
 * and similar services. Each property builds its local implementation when first read and keeps it
 * in its own backing field, so a service nobody reads is not created here. Assigning a property
 * replaces only that field and leaves the other services as they were.
 */
using Platform.Ads;
using Platform.Analytics;
using Platform.Apps;
using Platform.Attribution;
using Platform.Consent;
using Platform.Device;
using Platform.Games;
using Platform.Notifications;
using Platform.RemoteConfig;
using Platform.Social;
using Platform.WebViews;

namespace Platform;

/// <summary>
/// The phone's facilities and the outside services, one instance of each. They are local unless a launcher or a test puts
/// another in their place before first use. Every answer comes on a later frame, on the main thread.
/// </summary>
public static partial class Phone
{
    /// <summary>
    /// Replacing an instance after first use does not carry over event subscriptions, and callers
    /// that kept the old reference go on using it.
    /// </summary>
    public static IMediationSdk Mediation { get => field ??= new LocalMediationSdk(); set; }
    public static IAdQuality AdQuality { get => field ??= new LocalAdQuality(); set; }
    public static IConsentPlatform Consent { get => field ??= new LocalConsentPlatform(); set; }
    public static IAdvertisingIdSource AdvertisingId { get => field ??= new LocalAdvertisingIdSource(); set; }
    public static IAppAnalytics Analytics { get => field ??= new LocalAppAnalytics(); set; }
    public static IGameAnalytics GameAnalytics { get => field ??= new LocalGameAnalytics(); set; }
    public static ICrashReporter Crashes { get => field ??= new LocalCrashReporter(); set; }
    public static IAttributionSdk Attribution { get => field ??= new LocalAttributionSdk(); set; }
    public static IRemoteValues RemoteValues { get => field ??= new LocalRemoteValues(); set; }
    public static ISocialSdk Social { get => field ??= new LocalSocialSdk(); set; }
    public static IGameAccount GameAccount { get => field ??= new LocalGameAccount(); set; }
    public static IReviewPrompt Review { get => field ??= new LocalReviewPrompt(); set; }
    public static IPermissions Permissions { get => field ??= new LocalPermissions(); set; }
    public static INotifications Notifications { get => field ??= new LocalNotifications(); set; }
    public static IPushMessaging Push { get => field ??= new LocalPushMessaging(); set; }
    public static IOtherApps Apps { get => field ??= new LocalOtherApps(); set; }
    public static AdWebViews WebViews { get => field ??= AdWebViews.Local(); set; }
    public static DeviceInfo Info { get => field ??= DeviceInfo.OfThisComputer(); set; }
    /// <summary>
    /// Unlike the others this may be null. A null result is not remembered, so the next read asks
    /// the environment again.
    /// </summary>
    public static DeviceLocale? Locale { get => field ??= DeviceLocale.FromEnvironment(); set; }
}
