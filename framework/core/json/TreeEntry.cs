namespace Halvex.Serialization;

/// <summary>One member of a <see cref="PropertyTree"/>: either a property or a sub-tree.</summary>
internal readonly record struct TreeEntry(string Key, SmartProperty<string>? Property, PropertyTree? Tree)
{
    /// <summary>The key as an array position; -1 when it is none.</summary>
    public int Position => int.TryParse(Key, out var position) && position >= 0 ? position : -1;
}
