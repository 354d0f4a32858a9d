namespace Engine;

/// <summary>Builds a template's tree: first all objects and components, then their fields, which may refer to any of them.</summary>
internal sealed class TemplateBuilder
{
    private readonly List<(Component Component, ContentNode Fields)> _unfilled = [];
    private readonly bool _isTemplate;

    public TemplateBuilder(ContentNode node, string name, bool isTemplate)
    {
        _isTemplate = isTemplate;
        Root = Build(node, name);
        Root.ImplyBoxes();
    }

    public SceneObject Root { get; }

    public SceneObject FillComponents()
    {
        foreach (var (component, fields) in _unfilled)
            new ValueReader(component.Owner).Fill(component, Content.Folder.Includes.Expand(fields));
        Root.SettleBoxes();
        return Root;
    }

    private SceneObject Build(ContentNode node, string name)
    {
        var built = new SceneObject(name, _isTemplate);
        foreach (var (key, value) in node.Entries)
        {
            if (value.IsNull)
                continue;
            if (key is [>= 'A' and <= 'Z', ..])
                AddComponent(built, key, value);
            else if (key != Includes.ChildrenKey)
                SetProperty(built, key, value);
        }

        if (node[Includes.ChildrenKey] is not { } children)
            return built;
        foreach (var (childName, child) in children.Entries)
        {
            if (!child.IsNull)
                Build(child, childName).Attach(built);
        }

        return built;
    }

    private void AddComponent(SceneObject owner, string key, ContentNode fields)
    {
        var (typeName, label) = References.SplitLabel(key);
        var component = (Component)ContentTypes.Create(ContentTypes.Resolve(typeName, typeof(Component), fields), fields);
        (component.Source, component.AuthoredLabel) = (fields.Location, label);
        owner.AddDormant(component);
        _unfilled.Add((component, fields));
    }

    private static void SetProperty(SceneObject target, string key, ContentNode value)
    {
        switch (key)
        {
            case "name": target.Name = value.Text; break;
            case "active": target.IsSwitchedOn = value.As<bool>(); break;
            case "layer": target.Layer = Layer.Read(value); break;
            case "tag": target.Tag = value.Text; break;
            case "position": target.LocalPosition = ValueReader.ReadVector(value); break;
            case "rotation": target.LocalEuler = value.IsList ? ValueReader.ReadVector(value) : new Vector3(0f, 0f, value.Number); break;
            case "scale": target.LocalScale = ValueReader.ReadVector(value, z: 1f); break;
            default:
                throw value.Error(
                    $"an object has no field '{key}' (it has: name, active, layer, tag, position, rotation, scale, children, include)");
        }
    }
}
