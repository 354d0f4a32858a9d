namespace Halvex.Config;

/// <summary>Reads the settings of the framework's predecessor. Configuration tools implement it.</summary>
public interface IPelsdkConfigurationImporter
{
    string? GetValueAndroid(string key);

    string? GetValueSamsung(string key);

    string? GetValueIos(string key);

    bool ContainsKeyAndroid(string key);

    bool ContainsKeySamsung(string key);

    bool ContainsKeyIos(string key);
}

/// <summary>A node that can take its values from the predecessor's settings.</summary>
public interface IPelsdkConfigurationImportingConfigNode
{
    /// <returns>False when the old settings contradict each other.</returns>
    bool ImportConfigurationFromPelsdk(IPelsdkConfigurationImporter importer);
}

/// <summary>The rule by which two platforms' old values become one.</summary>
internal static class PelsdkImport
{
    /// <summary>Assigns the value that either platform has, if any; fails when they have different ones.</summary>
    public static bool TryImport(this IPelsdkConfigurationImporter importer, ConfigNode node, string key, Action<string> assign)
    {
        string?[] values = [importer.GetValueAndroid(key), importer.GetValueIos(key)];
        var given = values.Where(value => !string.IsNullOrEmpty(value)).Distinct().ToList();
        if (given is [var android, var ios])
        {
            Log.ErrorFormat("{0} error importing configuration from plist. Value of '{1}' in AndroidParameters '{2}' is not equal to " +
                "value in iOS plist '{3}'. Make sure they are the same and import again.", node.GetType().Name, key, android, ios);
            return false;
        }

        if (given is [{ } value])
            assign(value);
        return true;
    }
}
