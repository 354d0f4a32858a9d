namespace Halvex.Advertisements;

/// <summary>
/// One source of ads for the unit whose result is <typeparamref name="TResult"/>. The unit's controller finds every such class
/// and creates it through its parameterless constructor.
/// </summary>
public interface IAdUnitProvider<TResult> : IAdState where TResult : class, IAdResult
{
    /// <summary>The result of the show in progress or the last one; complete when the show's last state is reported.</summary>
    TResult CurrentResult { get; }

    /// <summary>The final word on whether an ad can be shown now, whatever the state says.</summary>
    bool IsReady { get; }

    /// <summary>What the next impression is expected to earn, in dollars.</summary>
    double ExpectedRevenue { get; }

    void Initialize();

    void Deinitialize();

    /// <summary>Reports <see cref="AdState.Preparing"/>, then <see cref="AdState.Ready"/> or <see cref="AdState.PrepareFailed"/>.</summary>
    void Prepare(string? placement);

    /// <summary>A full-screen show ends with <see cref="AdState.Finished"/> or <see cref="AdState.ShowFailed"/>.</summary>
    void Show(string? placement);
}

/// <summary>A provider whose ad can be hidden and shown again.</summary>
public interface IHideableAdProvider
{
    void Hide();
}

/// <summary>A provider whose ad's view can be destroyed.</summary>
public interface IDestroyableAdProvider
{
    void Destroy();
}

/// <summary>A provider that limits how often a placement gets an ad.</summary>
public interface IPlacementCap
{
    bool IsCapped(string? placement);
}

/// <summary>A provider of the publisher's own ads. Every other provider counts as mediation.</summary>
public interface ICrossPromoProvider
{
    /// <summary>Adds to the tracking of the ad that the provider holds, and of the next one that it shows.</summary>
    void AddTrackingParameter(string key, string value);
}

/// <summary>A test provider, which is used only when the configuration asks for those.</summary>
public interface IDummyProvider;
