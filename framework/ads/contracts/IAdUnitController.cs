namespace Halvex.Advertisements;

/// <summary>What every ad unit can do, whatever its result. The forms without a placement use "default".</summary>
public interface IAdUnitControllerBase : IAdState
{
    void Initialize();

    void Deinitialize();

    void Prepare(string? placement);

    void Show(string? placement);

    void Prepare();

    void Show();
}

/// <summary>The events of an ad unit.</summary>
public interface IAdStateChangeEvents<out T> where T : class, IAdResult
{
    /// <summary>May come twice for one ad.</summary>
    event Action? Ready;

    event Action? PrepareFailed;
    event Action? WillShow;
    event Action? Showing;
    event Action? ShowFailed;
    event Action? Clicked;

    /// <summary>Ends every show that reached a provider, a failed one too.</summary>
    event Action<T>? Finished;
}

/// <summary>One ad format of the application, identified by its result interface.</summary>
public interface IAdUnitController<T> : IAdUnitControllerBase, IAdStateChangeEvents<T> where T : class, IAdResult
{
    IAdUnitProvider<T>? CurrentProvider { get; }
    IReadOnlyList<IAdUnitProvider<T>> Providers { get; }
    bool IsReady { get; }
    Action<bool>? AvailabilityChanged { get; set; }

    /// <param name="prepareCallback">
    /// Answered once, when the unit is next ready or fails to get ready; asked for during a show, after that show; false at a stop.
    /// </param>
    void Prepare(Action<bool>? prepareCallback, string? placement);

    /// <param name="resultCallback">
    /// Answered once, by the show under way or else by the show this request starts; at once with a failed result when that
    /// show finds no provider.
    /// </param>
    void Show(Action<T>? resultCallback, string? placement);

    void Prepare(Action<bool>? prepareCallback);

    void Show(Action<T>? resultCallback);
}

/// <summary>Ads between two screens.</summary>
public interface IInterstitialController : IAdUnitController<IInterstitialAdResult>;

/// <summary>Videos that the player watches for a reward.</summary>
public interface IRewardedController : IAdUnitController<IRewardedAdResult>;

/// <summary>The banner, which stays and is refreshed from a show until it is hidden or destroyed.</summary>
public interface IBannerController : IAdUnitController<IBannerAdResult>
{
    void Hide();

    void Destroy();
}

/// <summary>Ads shown as the application opens.</summary>
public interface IAppOpenAdsController : IAdUnitController<IAppOpenAdResult>
{
    string? Placement { get; }

    void SetPlacement(string? placement);
}
