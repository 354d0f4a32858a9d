namespace Engine;

/// <summary>
/// Resolves an authored reference to an object or component: ".", "Name/Child", "/Template/Path", each with an optional "#label".
/// </summary>
internal static class References
{
    public static object Resolve(ContentNode node, Type type, SceneObject? scope)
    {
        var (address, label) = SplitLabel(node.Text);
        var candidates = scope is null || address.StartsWith('/')
            ? [(SceneObject)Content.Load(address, typeof(SceneObject), node.Location)]
            : Candidates(address, scope);
        return candidates.Select(candidate => Pick(candidate, type, label)).FirstOrDefault(match => match is not null)
               ?? throw node.Error(type == typeof(SceneObject)
                   ? $"there is no object '{address}'"
                   : $"there is no object '{node.Text}' with a {type.Name}");
    }

    public static (string Name, string? Label) SplitLabel(string text) =>
        text.IndexOf('#') is >= 0 and var mark ? (text[..mark], text[(mark + 1)..]) : (text, null);

    /// <summary>The object itself, or its component of that type.</summary>
    public static object? Pick(SceneObject owner, Type type, string? label = null) =>
        type == typeof(SceneObject)
            ? owner
            : owner.Components.FirstOrDefault(component =>
                type.IsInstanceOfType(component) && (label is null || component.AuthoredLabel == label));

    private static IEnumerable<SceneObject> Candidates(string address, SceneObject scope)
    {
        if (address is "." or "")
            return [scope];
        if (address == "..")
            return scope.Parent is null ? [] : [scope.Parent];
        var steps = address.Split('/', 2);
        return scope.Neighbourhood()
            .Where(candidate => candidate.Name == steps[0])
            .Select(candidate => steps.Length == 1 ? candidate : candidate.Find(steps[1]))
            .OfType<SceneObject>();
    }
}
