/*
 * Turns the click and impression messages of the games page into tracking for single games. Each
 * message is JSON that names games by id, looked up in the dictionary that SetMoreGamesData
 * replaces as a whole. Clicks go to the click target, impressions to the service.
 */
namespace Halvex.CrossPromo;

internal sealed partial class MoreGamesController
{
    private Dictionary<string, IAdInfo> _adInfos = [];
    private IClickTarget? _clickTarget;

    public void SetClickTarget(IClickTarget? target) => _clickTarget = target;

    /// <summary>
    /// Inferred from the ad filter: a product whose ad may not be shown counts as installed.
    /// </summary>
    private bool IsInstalled(string product) => !service.CanShowAd(AdFilterArgs.For(product));

    private void OnClick(string? data)
    {
        Log.InfoFormat("{0} Registered click {1}.", LogPreamble, data);
        if (!ExternalJson.TryRead<MoreGamesClickCallbackData>(data, out var click))
        {
            Log.ErrorFormat("{0} error deserializing callback data {1}.", LogPreamble, data);
            return;
        }

        // Not awaited, so the ad raises its own click without waiting for the target, even when
        // the game is unknown. A missing id becomes empty because a dictionary lookup throws on
        // null.
        HandleClickTracking(click.platformId ?? "").Forget();
        _currentAd?.Click();
    }

    private async Task HandleClickTracking(string product)
    {
        if (!_adInfos.TryGetValue(product, out var game) || _clickTarget is null)
        {
            Log.ErrorFormat("{0} Could not find click target for {1}.", LogPreamble, product);
            return;
        }

        try
        {
            // Set before the call, since the target receives this same object.
            game.IsInstalled = IsInstalled(product);
            Log.InfoFormat("{0} Will await HandleClick {1}.", LogPreamble, product);
            if (await _clickTarget.ExecuteClick(AdUnit.MoreGames, game))
                game.AlreadyClicked = true;
        }
        catch (Exception error)
        {
            Log.ErrorFormat(
                "{0} Exception of type {1} message {2} when calling HandleClickTracking for product {3}.",
                LogPreamble, error.GetType(), error, product);
        }
    }

    private void OnImpression(string? data)
    {
        Log.InfoFormat("{0} Registered impression {1}.", LogPreamble, data);
        if (!ExternalJson.TryRead<MoreGamesImpressionCallbackData>(data, out var seen))
        {
            Log.ErrorFormat("{0} Encountered error deserializing callback data {1}.", LogPreamble, data);
            return;
        }

        var products = seen.platformIds ?? [];
        Log.InfoFormat("{0} Impression data count = {1} first item {2}.", LogPreamble, products.Length, products.FirstOrDefault());
        foreach (var product in products)
            HandleImpressionTracking(product ?? "");
    }

    private void HandleImpressionTracking(string product)
    {
        if (!_adInfos.TryGetValue(product, out var game))
        {
            Log.ErrorFormat("{0} Could not find analytics data for {1}.", LogPreamble, product);
        }
        else if (!game.AlreadyImpressed)
        {
            // The flag drops repeats: after reports of A and B, then A again, A is counted once.
            // It is set last, so a call that throws leaves the game open to a later report.
            service.ExecuteImpression(game, game.Impressions, processUrls: false);
            game.AlreadyImpressed = true;
        }
    }
}
