namespace Halvex.Advertisements;

/// <summary>The state of a provider and, through its current provider, of an ad unit.</summary>
public enum AdState
{
    PreInitialization,
    Preparing,
    PrepareFailed,
    Ready,
    WillShow,
    Showing,
    ShowFailed,
    Clicked,

    /// <summary>A banner that has been hidden or destroyed.</summary>
    Hidden,

    /// <summary>The show has ended and its result is complete.</summary>
    Finished,

    /// <summary>An ad unit without a current provider.</summary>
    Default,
}

/// <summary>Something that is in an <see cref="AdState"/> and announces the next.</summary>
public interface IAdState
{
    AdState State { get; }
    Action<AdState>? StateChanged { get; set; }
}
