/*
 * Shows or hides a group according to the icon displays beneath it. The displays are collected at
 * creation and listened to while the container is enabled.
 */
using Engine.UI;

namespace Halvex.CrossPromo;

/// <summary>The frame around some icon displays, seen for as long as any of them is.</summary>
public sealed class IconContainer : Component
{
    [Authored, Required] private Group _canvasGroup = null!;

    public IReadOnlyList<InteractiveIconsUiSingleDisplay> Icons { get; private set; } = [];

    /// <summary>
    /// Displays that are inactive at this moment are left out.
    /// </summary>
    protected override void OnCreated() => Icons = [.. GetAllInChildren<InteractiveIconsUiSingleDisplay>(includeInactive: false)];

    protected override void OnEnabled()
    {
        foreach (var icon in Icons)
        {
            icon.Shown += Refresh;
            icon.Hidden += Refresh;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var icon in Icons)
        {
            icon.Shown -= Refresh;
            icon.Hidden -= Refresh;
        }
    }

    private void Refresh(InteractiveIconsUiSingleDisplay changed)
    {
        // Asks all the displays, not just the changed one: when one of two visible icons hides,
        // the frame must stay.
        var isVisible = Icons.Any(icon => icon.IsVisible);
        (_canvasGroup.Alpha, _canvasGroup.TakesTouches) = (isVisible ? 1f : 0f, isVisible);
    }
}
