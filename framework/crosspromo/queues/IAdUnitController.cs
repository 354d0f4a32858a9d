namespace Halvex.CrossPromo;

/// <summary>Holds the campaigns of one format and makes ads of them.</summary>
public interface IAdUnitController
{
    /// <summary>Whether any campaigns have arrived.</summary>
    bool IsAvailable { get; }

    void Initialize();

    void Deinitialize();

    IAd? GetAdForPlacement(string placement);

    /// <summary>Appends each entry to the queue of its placement.</summary>
    void SetWaterfallsData(List<WaterfallEntry> entries);

    bool IsAdAvailableForPlacement(string placement);

    void AdvanceQueue(string? placement);
}

/// <summary>The controller of a format that covers the screen.</summary>
public interface IFullscreenAdController
{
    bool IsCurrentlyDisplayingFullscreenAd { get; }
}
