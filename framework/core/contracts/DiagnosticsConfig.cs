/*
 * Declares the diagnostics section; Exceptions looks the setting up by its field's name, so
 * renaming the field changes the key read there.
 */
namespace Halvex.Config;

/// <summary>The setting behind <see cref="Exceptions"/>.</summary>
public sealed class DiagnosticsConfig : ConfigNode
{
    public const string DefaultConfigKey = "diagnostics";

    public bool throwExceptions = true;

    public override string Key => DefaultConfigKey;
}
