namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether a click on the toggle that is on turns it off.</summary>
    [Authored] public bool AllowNone { get; set; }

    internal void Join(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void TurnOffAllBut(Toggle? kept, bool notifies)
    {
        if (kept != null)
            Join(kept);
        foreach (var toggle in _toggles.FindAll(toggle => toggle != kept))
            toggle.Set(false, notifies);
    }
}
