namespace Halvex.Serialization;

/// <summary>Keeps the values of its <see cref="GenericObjectAttribute"/> fields in a tree, keyed by field path.</summary>
public interface IGenericDataProvider
{
    PropertyTree GenericData { get; }

    void MarkDirty();

    void UpdateIfDirty();

    PropertyTree? GetGenericData(string path);

    PropertyTree GetOrCreateGenericData(string path);
}
