/*
 * Hands each barrel view its tier's timer whenever the screen opens, and has BreweryController
 * resend the badge data when a timer completes.
 */
namespace Velmora.UI.Screens;

/// <summary>Shows the brewery's barrels and keeps their badges current.</summary>
public sealed class BreweryScreen : MainMenuScreen
{
    /// <summary>The barrels in tier order.</summary>
    [Authored, Required] private List<BreweryTimerView> _breweryTimerViews = [];

    public static BreweryScreen Instance { get; private set; } = null!;

    public override ScreenType Type => ScreenType.Brewery;

    /// <summary>
    /// Matches the view's own TierIndex, not its place in the list; null when no view has that
    /// tier.
    /// </summary>
    public BreweryTimerView? GetBreweryTimerView(int index) => _breweryTimerViews.Find(view => view.TierIndex == index);

    public override void Open()
    {
        base.Open();
        foreach (var (tier, view) in _breweryTimerViews.Index())
            view.Init(BreweryController.GetBreweryTimer(tier));
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        // Runs for any completed timer, also while the screen is closed.
        TimerHandler.OnTimerComplete += _ => BreweryController.SendAttentionData();
    }
}
