/*
 * Holds the outcome of a show as plain settable values. The base class carries what all formats
 * share, and a thin class for each format ties it to that unit's interface; the rewarded one adds
 * whether the reward was earned.
 */
namespace Halvex.Advertisements;

/// <summary>The outcome of one show, which its provider creates and fills.</summary>
public abstract class AdResultBase(string? placement) : IAdResult
{
    /// <summary>
    /// False until a provider sets it, so a result that nobody filled reads as a failure.
    /// </summary>
    public bool WasSuccess { get; set; }
    public string? ErrorDescription { get; set; }
    public string? Placement { get; set; } = placement;
    public bool WasClicked { get; set; }
    public Type? ProviderType { get; set; }

    /// <summary>
    /// Shared by both ToString methods. GetType gives the runtime class, so a derived result prints
    /// its own name; the provider reads "null" until ProviderType is set.
    /// </summary>
    private protected string Origin => $"Type: {GetType().Name} Provider: {ProviderType?.Name ?? "null"}  ";

    public override string ToString() => $"Result: WasSuccess: {WasSuccess} {Origin}";
}

/// <inheritdoc cref="IAppOpenAdResult"/>
public class AppOpenAdResult(string? placement) : AdResultBase(placement), IAppOpenAdResult;

/// <inheritdoc cref="IBannerAdResult"/>
public class BannerAdResult(string? placement) : AdResultBase(placement), IBannerAdResult;

/// <inheritdoc cref="IInterstitialAdResult"/>
public class InterstitialAdResult(string? placement) : AdResultBase(placement), IInterstitialAdResult;

/// <inheritdoc cref="IRewardedAdResult"/>
public class RewardedAdResult(string? placement) : AdResultBase(placement), IRewardedAdResult
{
    public bool WasRewarded { get; set; }

    public override string ToString() => $"Result: WasSuccess: {WasSuccess} WasRewarded: {WasRewarded} {Origin}";
}
