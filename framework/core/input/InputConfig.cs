namespace Halvex.Input;

/// <summary>The settings of <see cref="InputService"/>.</summary>
public sealed class InputConfig : ConfigNode
{
    public const string DefaultConfigKey = "inputConfig";

    /// <summary>False for an application that brings its own dispatcher.</summary>
    public bool createEventSystem = true;

    public override string Key => DefaultConfigKey;
}
