namespace Halvex.Advertisements;

/// <inheritdoc cref="IInterstitialController"/>
public sealed class InterstitialController : FullscreenAdController<IInterstitialAdResult>, IInterstitialController;
