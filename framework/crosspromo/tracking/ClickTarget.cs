using Platform;
using Platform.Http;

namespace Halvex.CrossPromo;

/// <summary>A way to carry out a click. Every implementation is found by itself and tried in turn until one answers true.</summary>
public interface IClickTarget
{
    /// <summary>Higher is tried first.</summary>
    int Priority { get; }

    void Initialize();

    void Deinitialize();

    Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo);

    /// <summary>A click on one of the games of a split ad.</summary>
    Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo, string? appId, IReadOnlyList<string> trackingEndpoints);
}

/// <summary>The last resort, and the base of the others: it leads nowhere and only tracks an ad's first click.</summary>
public class ClickTarget : IClickTarget
{
    private const int Delivered = 200;

    /// <summary>Raised for clicks inside split ads.</summary>
    public static event Action<IAdInfo>? Click;

    public virtual int Priority => 0;

    public virtual void Initialize()
    {
    }

    public virtual void Deinitialize()
    {
    }

    public virtual Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo)
    {
        TrackFirstClick(adInfo, adInfo.Clicks);
        return Task.FromResult(true);
    }

    public virtual Task<bool> ExecuteClick(AdUnit adUnit, IAdInfo adInfo, string? appId, IReadOnlyList<string> trackingEndpoints)
    {
        TrackFirstClick(adInfo, trackingEndpoints);
        Click?.Invoke(adInfo);
        return Task.FromResult(true);
    }

    private static void TrackFirstClick(IAdInfo adInfo, IReadOnlyList<string> urls)
    {
        if (adInfo.AlreadyClicked)
            return;

        foreach (var url in urls)
            Track(url).Forget();
    }

    private static async Task Track(string url)
    {
        var code = await ResponseCodeOf(url);
        if (code == Delivered)
            Log.InfoFormat("[CP] Click tracking succeeded with response code {0}. Url: {1}", code, AdvertisingIdPrivacy.Masked(url));
        else
            Log.WarningFormat("[CP] Click tracking failed with response code {0}. Url: {1}", code, AdvertisingIdPrivacy.Masked(url));
    }

    /// <returns>Zero when no response came.</returns>
    private static async Task<int> ResponseCodeOf(string url)
    {
        if (!ExternalAddress.IsWeb(url))
            return 0;

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = await Phone.Http.SendAsync(request);
            return (int)response.StatusCode;
        }
        catch (HttpTransportException)
        {
            return 0;
        }
    }
}
