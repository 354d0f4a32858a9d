namespace Halvex.Advertisements.Rewarded;

/// <inheritdoc cref="IRewardedController"/>
public sealed class RewardedController : FullscreenAdController<IRewardedAdResult>, IRewardedController;
