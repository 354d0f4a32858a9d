using System.Runtime.Serialization;

namespace Halvex.Config;

/// <summary>A section of the configuration that names its own key. Its fields are the section's members.</summary>
public abstract class ConfigNode : PatchableNode, IDeserializationCallback
{
    public abstract string Key { get; }

    public virtual bool IsValid => true;

    /// <summary>Lets tools have the node repair its data; true when something was changed.</summary>
    public virtual bool Validate() => false;

    public virtual void OnDeserialization(object? sender)
    {
    }
}
