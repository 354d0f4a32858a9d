/*
 * Switches between the workshop's menus and holds what they share. A tab press goes to
 * OpenCategory, which closes the open menu and opens the one whose Type matches. The menus reach
 * both grids through Instance, fill them on opening and clear them on closing. The sort type
 * belongs to the screen, so it carries over from one menu to the next; InventoryMenu applies it
 * after filling the grid.
 */
namespace Velmora.UI.Screens;

/// <summary>Where items are managed: five menus, one open at a time, which share a grid of items and a row of balances.</summary>
public sealed class WorkshopScreen : MainMenuScreen
{
    [Authored, Required] private Button _loadoutButton = null!;
    [Authored, Required] private Button _upgradeButton = null!;
    [Authored, Required] private Button _mergeButton = null!;
    [Authored, Required] private Button _scrapButton = null!;
    [Authored, Required] private Button _craftButton = null!;
    [Authored, Required] private Button _sortButton = null!;
    [Authored, Required] private Button _statsButton = null!;

    /// <summary>One for each category.</summary>
    [Authored, Required] private List<WorkshopMenu> _workshopMenus = [];
    [Authored, Required] private Label _currentSortTypeText = null!;

    /// <summary>
    /// Not reset on opening, so the last choice holds for as long as this object lives.
    /// </summary>
    private SortType _currentSortType = SortType.SortByRarity;

    /// <summary>
    /// Set in OnCreated, which must run before a menu opens or closes, since menus use it to reach
    /// the grids.
    /// </summary>
    public static WorkshopScreen Instance { get; private set; } = null!;

    /// <summary>Shows owned items or recipes.</summary>
    [Authored, Required] public ItemIconsView ItemIconsView { get; private set; } = null!;

    /// <summary>Shows the balances of scraps and materials.</summary>
    [Authored, Required] public ItemIconsView CountableItemIconsView { get; private set; } = null!;

    public override ScreenType Type => ScreenType.Workshop;

    public override void Open()
    {
        base.Open();
        _currentSortTypeText.Text = _currentSortType.ToString();
        OpenCategory(WorkshopCategory.Loadout);
    }

    /// <param name="dtoID">An item for the menu to start with, unless it is open already.</param>
    public void OpenCategory(WorkshopCategory category, string? dtoID = null)
    {
        // Closing must come first: Close clears both shared grids, and would otherwise wipe the
        // tiles of the menu just opened.
        foreach (var menu in _workshopMenus.Where(menu => menu.Type != category && menu.IsOpened))
            menu.Close();
        // A menu that is already open is not found, so pressing its tab again neither refills it
        // nor loses its pick.
        _workshopMenus.Find(menu => menu.Type == category && !menu.IsOpened)?.Open(dtoID);
    }

    /// <summary>
    /// Sorts only the tiles shown now, so it has to run after the grid is filled.
    /// </summary>
    public void SortItems()
    {
        ItemIconsView.SortActiveIcons(_currentSortType);
        _currentSortTypeText.Text = _currentSortType.ToString();
    }

    public void ClearIcons()
    {
        ItemIconsView.ClearAllIcons();
        CountableItemIconsView.ClearAllIcons();
    }

    protected override void OnCreated()
    {
        Instance ??= this;
        BindTab(_loadoutButton, WorkshopCategory.Loadout);
        BindTab(_upgradeButton, WorkshopCategory.Upgrade);
        BindTab(_mergeButton, WorkshopCategory.Merge);
        BindTab(_scrapButton, WorkshopCategory.Scrap);
        BindTab(_craftButton, WorkshopCategory.Craft);
        _statsButton.SetListener(OnStatsButtonPress);
        _sortButton.SetListener(OnSortButtonPress);
    }

    private static void OnStatsButtonPress()
    {
        (PopupManager.OpenPopup(PopupType.StatisticsPopup) as StatisticsPopup)?.Init(false);
        SoundFXManager.PlayClip(UISFXType.UIClick);
    }

    private void BindTab(Button tab, WorkshopCategory category) => tab.SetListener(() =>
    {
        OpenCategory(category);
        SoundFXManager.PlayClip(UISFXType.UIClick);
    });

    private void OnSortButtonPress()
    {
        var types = Enum.GetValues<SortType>();
        // Steps to the next type and wraps at the end: SortBySetType has index 3, and (3 + 1) % 4
        // leads back to index 0, SortByRarity.
        _currentSortType = types[(Array.IndexOf(types, _currentSortType) + 1) % types.Length];
        SortItems();
    }
}
