namespace Halvex.CrossPromo;

/// <summary>The page that lists the publisher's games. Its controller tracks each game, so the ad itself has little to do.</summary>
public sealed class MoreGames : Ad
{
    private readonly MoreGamesController _controller;

    internal MoreGames(MoreGamesController controller) => _controller = controller;

    public override IAdInfo DisplayedAdInfo
    {
        get
        {
            Log.Warning("More Games do not support DisplayedAdInfo.");
            return default(DisplayedAdInfo);
        }
    }

    internal string Uid { get; } = Dice.NewGuid().ToString();

    /// <exception cref="InvalidOperationException">The ad has been closed or destroyed.</exception>
    public override void Show()
    {
        if (IsDestroyed)
            throw new InvalidOperationException("Ad is already destroyed, cannot reuse");

        _controller.ShowMoreGames();
    }

    public override void Click() => RaiseClicked();

    /// <summary>Does nothing: only the player closes the page.</summary>
    public override void Hide()
    {
    }

    /// <summary>Does nothing: the page reports which games were seen.</summary>
    public override void Impress()
    {
    }

    public override void AddTrackingParam(string key, string? value) => Log.Warning("More Games do not support additional parameters.");

    internal void OnShown(bool success)
    {
        Log.InfoFormat(success ? "MoreGames invoking shown {0}" : "MoreGames invoking show failed {0}", Uid);
        if (success)
            RaiseShown();
        else
            RaiseShowFailed();
    }

    internal void OnHidden()
    {
        Log.InfoFormat("MoreGames invoking hidden {0}", Uid);
        IsDestroyed = true;
        RaiseHidden();
    }
}
