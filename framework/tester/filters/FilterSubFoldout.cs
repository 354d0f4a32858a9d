using Engine.Documents;

namespace Halvex.TesterGUI.Output;

/// <summary>A group of filter options: a section with an "Enabled" switch, off at first, and a stored check box for each option.</summary>
public abstract class FilterSubFoldout(IElementFactory factory) : IContentRootProvider
{
    private const bool DefaultFilterValue = true;

    private readonly List<ToggleNode> _createdToggles = [];

    /// <summary>Raised whenever <see cref="CurrentFilter"/> may have changed.</summary>
    public event Action? onChanged;

    public bool enabled { get; protected set; }

    /// <summary>Ends the keys under which the options are stored.</summary>
    public abstract string Name { get; }

    /// <summary>The texts in force, once each; none while the group is off.</summary>
    public IReadOnlyList<string> CurrentFilter => enabled ? [.. Chosen.Distinct()] : [];

    protected IElementFactory Factory => factory;
    protected IReadOnlyList<ToggleNode> CreatedToggles => _createdToggles;
    protected ToggleNode EnableToggle => field ??= factory.GetToggle("Enabled", OnEnabledChanged);
    protected virtual string Title => Name;
    protected virtual IEnumerable<string> Chosen => _createdToggles.Where(toggle => toggle.Value).Select(toggle => toggle.Title);

    public virtual Node GetContentRoot()
    {
        var content = factory.GetSubFoldout(Title);
        content.Add(EnableToggle);
        content.Add(factory.GetLabel("Filters:"));
        foreach (var option in GetFilterOptions())
            _createdToggles.Add(content.Add(CreateOption(option)));
        return content;
    }

    protected abstract IReadOnlyList<string> GetFilterOptions();

    /// <summary>Called before the change is announced.</summary>
    protected virtual void Switch(bool isOn)
    {
        enabled = isOn;
        _createdToggles.ForEach(toggle => toggle.IsEnabled = isOn);
    }

    /// <summary>Called before the change is announced.</summary>
    protected virtual void Tick(string option, bool isTicked)
    {
    }

    protected void Announce() => onChanged?.Invoke();

    private ToggleNode CreateOption(string option)
    {
        var toggle = factory.GetToggle(option, option + Name, isTicked => Tick(option, isTicked), DefaultFilterValue);
        toggle.Changed += _ => Announce();
        toggle.IsEnabled = false;
        return toggle;
    }

    private void OnEnabledChanged(bool isOn)
    {
        Switch(isOn);
        Announce();
    }
}
