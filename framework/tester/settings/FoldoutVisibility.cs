using System.Reflection;

namespace Halvex.TesterGUI.Configuration;

/// <summary>Which pages the console shows.</summary>
public sealed class FoldoutVisibility
{
    public List<FoldoutVisibilityPreference>? foldoutStatus = [];

    public static bool GetDefaultEnabledStatus(Type page) =>
        page.GetCustomAttribute<DefaultVisibilityAttribute>()?.enabledByDefault ?? true;

    public bool ShouldDisplayFoldout(Type page) =>
        foldoutStatus?.Find(entry => entry?.foldoutName == page.Name)?.enabled ?? GetDefaultEnabledStatus(page);
}

/// <summary>Shows or hides one page. The console reads only its name and <see cref="enabled"/>.</summary>
public sealed class FoldoutVisibilityPreference
{
    public string? foldoutType;

    /// <summary>The page's class name, without its namespace.</summary>
    public string? foldoutName;

    public bool enabled;
    public bool enabledByDefault;
}
