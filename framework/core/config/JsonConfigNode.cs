namespace Halvex.Config;

/// <summary>A section of the configuration whose key is the recorded name of its type.</summary>
public abstract class JsonConfigNode : PatchableNode
{
    public static string GetConfigKey(Type type) => ReflectionUtility.GetTypeName(type);
}
