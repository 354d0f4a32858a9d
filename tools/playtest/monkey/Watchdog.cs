namespace Playtest;

/// <summary>Checks, between the monkey's moves, what must hold whatever a player does.</summary>
/// <param name="items">The ids of the items owned when it last looked, also before a kill.</param>
internal sealed class Watchdog(HashSet<string> items)
{
    /// <summary>Longer than any wave, film or boss fight that goes on with nothing else changing.</summary>
    private const float LongestStandstillSeconds = 200f;

    private string _situation = "";
    private double _changedAt;
    private bool _couldGiveItemsUp;

    public void Inspect()
    {
        foreach (var (kind, balance) in SaveDataController.Data.Currencies)
            Require(balance >= 0, $"The balance of {kind} is {balance}.");
        Require(WaveCurrencyController.CurrentCurrencyAmount >= 0, "The run's balance is negative.");
        InspectItems();
        InspectProgress();
    }

    private static void Require(bool isKept, string otherwise)
    {
        if (!isKept)
            throw Sim.Failure($"{otherwise} {Sight.Describe()}");
    }

    /// <summary>Items are given up only by merging and scrapping in the workshop, and when the tutorial swaps the starting gear.</summary>
    private void InspectItems()
    {
        var canGiveItemsUp = Sight.IsShown(ScreenType.Workshop) || !TutorialManager.IsTutorialCompleted;
        var owned = MetaLoadoutController.GetAllItems().ConvertAll(item => item.ID);
        Require(canGiveItemsUp || _couldGiveItemsUp || items.IsSubsetOf(owned), "An item was lost.");
        items.Clear();
        items.UnionWith(owned);
        _couldGiveItemsUp = canGiveItemsUp;
    }

    private void InspectProgress()
    {
        var views = Scene.FindAll<Component>().Where(view => view is ScreenBase { IsOpened: true } or PopupBase { IsOpened: true });
        var situation = $"{string.Join(',', views)} {TutorialManager.CurrentStepIndex} {WaveController.CurrentWaveIndex} "
                        + $"{EntitiesController.WaveKillCount} {EntitiesController.Boss?.HealthProcessor.CurrentHealth}";
        if (situation != _situation)
            (_situation, _changedAt) = (situation, Clock.UnscaledTime);
        Require(Clock.UnscaledTime - _changedAt < LongestStandstillSeconds, $"No touch has led anywhere for {LongestStandstillSeconds} s.");
    }
}
