namespace Halvex.Serialization;

/// <summary>A type that maps itself to and from a tree.</summary>
public interface ICustomJsonSerialization
{
    PropertyTree Serialize();

    void Deserialize(PropertyTree tree);
}
