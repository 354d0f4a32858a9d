namespace Engine;

/// <summary>One of up to 32 named groups of objects. The names come from <see cref="LayerSettings"/>; index 0 is the default.</summary>
public readonly record struct Layer(int Index) : IReadable<Layer>
{
    public string Name => LayerSettings.Current.Names[Index];

    public static Layer Named(string name) =>
        LayerSettings.Current.Names.IndexOf(name) is >= 0 and var index
            ? new Layer(index)
            : throw new ArgumentException($"There is no layer '{name}'.", nameof(name));

    public static Layer Read(ContentNode node) =>
        LayerSettings.Current.Names.Contains(node.Text) ? Named(node.Text) : throw node.Error($"there is no layer '{node.Text}'");

    public override string ToString() => Name;
}
