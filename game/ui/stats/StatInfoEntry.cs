/*
 * Shows the stat last given to Init and, when tapped, reports its type through a static event, so
 * one listener hears the taps of any row.
 */
namespace Velmora.UI.Popups;

/// <summary>A row of the statistics: one stat's icon, name and value.</summary>
public sealed class StatInfoEntry : Component
{
    [Authored, Required] private Image _statIcon = null!;
    [Authored, Required] private Button _button = null!;
    [Authored, Required] private Label _statCounter = null!;
    [Authored, Required] private Label _statName = null!;

    private StatType _statType;

    public static event Action<StatType>? OnClick;

    public void Init(Stat stat)
    {
        var config = StatFactory.GetStatConfig(stat.Type);
        _statType = stat.Type;
        _statCounter.Text = $"{stat.GetValue()}";
        // A stat without a config shows its type as the name, and without an icon the image is
        // switched off.
        _statName.Text = config?.Name ?? $"{stat.Type}";
        _statIcon.Sprite = config?.GetIcon();
        _statIcon.Enabled = _statIcon.Sprite is not null;
    }

    protected override void OnCreated() => _button.SetListener(() => OnClick?.Invoke(_statType));
}
