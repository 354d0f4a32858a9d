/*
 * Builds the debug panel anew from the command entries each time it is enabled. Tabs come first,
 * then the rows of one category, and choosing a tab rebuilds the rows. Enabling takes a hold on
 * the clock, which disabling gives back.
 */
namespace Velmora.Debugging;

/// <summary>Shows the <see cref="DebugCommands"/> one category at a time. Game time stands still while it is open.</summary>
public sealed class DebugPanel : Component
{
    [Authored, Required] private SceneObject _tabs = null!;
    [Authored, Required] private ScrollView _list = null!;
    [Authored, Required] private Toggle _tabTemplate = null!;
    [Authored, Required] private Label _headingTemplate = null!;
    [Authored, Required] private DebugRow _rowTemplate = null!;

    private readonly List<DebugRow> _rows = [];
    private readonly Dictionary<string, Toggle> _tabsByCategory = [];
    private IDisposable? _gameHold;
    /// <summary>
    /// Outlives closing, so the panel reopens on the category last shown, or on the first if that
    /// one is gone.
    /// </summary>
    private string? _category;

    public void Close() => SetActive(false);

    protected override void OnEnabled()
    {
        _gameHold = Clock.Hold();
        Clear(_tabs);
        _tabsByCategory.Clear();
        var categories = DebugCommands.Entries().Select(entry => entry.Category).Distinct().Order(StringComparer.Ordinal).ToList();
        categories.ForEach(AddTab);
        Show(categories.Find(category => category == _category) ?? categories[0]);
    }

    protected override void OnDisabled() => _gameHold?.Dispose();

    private static void Clear(SceneObject parent)
    {
        // Loops over a copy, because destroying a child changes the list of children.
        foreach (var child in parent.Children.ToArray())
            child.DestroyNow();
    }

    private void AddTab(string category)
    {
        var tab = _tabsByCategory[category] = Scene.Instantiate(_tabTemplate, _tabs);
        // Cuts the sorting number off: in "7. Timers" the space is at 2, so the text from 3 on,
        // "Timers", remains. Without a space the whole name stays.
        tab.GetInChildren<Label>()!.Text = tab.Owner.Name = category[(category.IndexOf(' ') + 1)..];
        tab.Changed += _ => Show(category);
    }

    /// <summary>
    /// Pressing the open tab also ends here, and marks it as chosen again.
    /// </summary>
    private void Show(string category)
    {
        _category = category;
        foreach (var (name, tab) in _tabsByCategory)
            tab.SetQuietly(name == category);

        var content = _list.Content.Owner;
        Clear(content);
        // The old rows have just been destroyed, so Refresh must no longer reach them.
        _rows.Clear();
        foreach (var group in DebugCommands.Entries().Where(entry => entry.Category == category).GroupBy(entry => entry.Group))
        {
            if (group.Key is not null)
                Scene.Instantiate(_headingTemplate, content).Text = group.Key;
            _rows.AddRange(group.Select(entry => Scene.Instantiate(_rowTemplate, content).Bind(entry, Refresh)));
        }

        Refresh();
        _list.ScrollToTop();
    }

    private void Refresh() => _rows.ForEach(row => row.Refresh());
}
