/*
 * Shows one tile for each stat passed to Init, with its icon, value and name, until a tap on the
 * overlay closes it. Init can be called again, and each call replaces the previous list.
 */
using System.Globalization;

namespace Velmora.UI.Popups;

/// <summary>Lists the permanent stats that a barrel gave.</summary>
public sealed class BreweryRewardsPopup : PopupBase
{
    /// <summary>Covers the popup, so that a tap anywhere closes it.</summary>
    [Authored, Required] private Button _overlayButton = null!;
    [Authored, Required] private SceneObject _displayParent = null!;
    [Authored, Required] private ItemIconDisplay _statDisplayTemplate = null!;

    public static BreweryRewardsPopup Instance { get; private set; } = null!;

    public override PopupType Type => PopupType.BreweryRewardsPopup;

    public Button Button => _overlayButton;

    public void Init(IEnumerable<Stat> stats)
    {
        // Without this, a second barrel's stats would be added below the first one's.
        _displayParent.DestroyChildren();
        foreach (var stat in stats)
        {
            var config = StatFactory.GetStatConfig(stat.Type);
            var value = stat.GetValue().ToString(CultureInfo.InvariantCulture);
            // A stat without a config still gets a tile, with its value but no icon and an empty
            // name.
            Scene.Instantiate(_statDisplayTemplate, _displayParent).Init(config?.GetIcon(), ItemRarity.Default, value, config?.Name ?? "");
        }
    }

    public void OnOverlayTap() => Close();

    protected override void OnCreated()
    {
        Instance ??= this;
        _overlayButton.SetListener(OnOverlayTap);
    }
}
