namespace Driver;

/// <summary>What a player can see on the screen.</summary>
public static class Sight
{
    public static bool IsShown(ScreenType type) => Scene.FindAll<ScreenBase>().Exists(screen => screen.Type == type && screen.IsOpened);

    public static bool IsShown(PopupType type) => Scene.FindAll<PopupBase>().Exists(popup => popup.Type == type && popup.IsOpened);

    /// <summary>The texts of all active labels, or of those below an object.</summary>
    public static List<string> Texts(SceneObject? within = null) =>
        [.. (within?.GetAllInChildren<Label>() ?? Scene.FindAll<Label>()).Where(label => label.IsRunning && label.Text.Length > 0)
            .Select(label => label.Text)];

    public static bool Shows(string text) => Texts().Exists(shown => shown.Contains(text));

    /// <summary>
    /// The controls that a touch can reach now and that answer to the name: an object's name, optionally after those of some of its
    /// ancestors ("Settings/Close"), or else the text on the control.
    /// </summary>
    public static List<Control> Controls(string name)
    {
        var reachable = HitTest.ReachableControls();
        var named = reachable.FindAll(control => IsNamed(control.Owner, name.Split('/')));
        return named.Count > 0 ? named : reachable.FindAll(control => Texts(control.Owner).Contains(name));
    }

    /// <summary>The open views and the reachable controls, for the message of a failure.</summary>
    public static string Describe()
    {
        var views = Scene.FindAll<Component>().Where(view => view is ScreenBase { IsOpened: true } or PopupBase { IsOpened: true });
        var controls = HitTest.ReachableControls().Select(control => $"{control.Owner.Parent?.Name}/{control.Owner.Name}").Distinct();
        return $"Open: {string.Join(", ", views.Select(view => view.GetType().Name))}. Reachable: {string.Join(", ", controls)}.";
    }

    private static bool IsNamed(SceneObject candidate, ReadOnlySpan<string> names)
    {
        if (candidate.Name != names[^1])
            return false;
        for (var ancestor = candidate.Parent; names.Length > 1; ancestor = ancestor.Parent)
        {
            if (ancestor is null)
                return false;
            if (IsNamed(ancestor, names[..^1]))
                return true;
        }

        return true;
    }
}
