/*
 * Fills a holder with one row per stat, taken from the live player or from a computed starting
 * set. Init may run again on the same popup, since rows are kept by stat type and refilled. A
 * press on a row opens the description popup for that stat.
 */
namespace Velmora.UI.Popups;

/// <summary>Lists the player's stats: live in a run, and otherwise those that the next run would start with.</summary>
public sealed class StatisticsPopup : PopupBase
{
    private readonly Dictionary<StatType, StatInfoEntry> _statTemplateDictionary = [];

    [Authored, Required] private Button _closeButton = null!;

    /// <summary>A second button that closes the popup.</summary>
    [Authored, Required] private Button _close = null!;
    [Authored, Required] private SceneObject _statHolder = null!;

    /// <summary>Copied for each stat.</summary>
    [Authored, Required] private StatInfoEntry _statInfo = null!;

    public override PopupType Type => PopupType.StatisticsPopup;

    public void Init(bool isInGame) => FillTemplates(isInGame);

    public void FillTemplates(bool isInGame)
    {
        var stats = isInGame ? EntitiesController.Player.StatsProcessor.GetStats() : GetStartingStats();
        // PaidRevival is left out here, so it gets no row from either source.
        foreach (var (type, stat) in stats.Where(entry => entry.Key != StatType.PaidRevival))
        {
            // Only the first fill that meets a stat creates its row; later fills find it here and
            // just pass it the new stat.
            if (!_statTemplateDictionary.TryGetValue(type, out var row))
                _statTemplateDictionary[type] = row = Scene.Instantiate(_statInfo, _statHolder);

            row.Init(stat);
        }
    }

    protected override void OnCreated()
    {
        _closeButton.SetListener(Close);
        _close.SetListener(Close);
        StatInfoEntry.OnClick += type => (PopupManager.OpenPopup(PopupType.StatInfoPopup) as StatInfoPopup)?.ShowStatInfo(type);
    }

    private static Dictionary<StatType, Stat> GetStartingStats()
    {
        var stats = PlayerConfigProvider.GetPlayerConfig(isTutorial: false).GetStats(isRecon: false);
        // Bonuses are applied one after another to the config's stats; one whose stat is missing
        // from them is skipped.
        foreach (var bonus in MetaLoadoutController.GetLoadoutStatBonuses())
            stats.GetValueOrDefault(bonus.Type)?.ModifyValue(bonus.GetValue());

        return stats;
    }
}
