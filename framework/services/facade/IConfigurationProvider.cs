namespace Zintara.HyperCasual;

/// <summary>How older games read their settings.</summary>
[Obsolete("This interface is deprecated")]
public interface IConfigurationProvider
{
    string GetParameter(string key);

    string GetLocalParameter(string key);

    string GetRemoteParameter(string key);
}
