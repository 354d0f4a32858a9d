namespace Platform.Apps;

/// <summary>The other applications on the phone: the browser, the stores and the installed games. Each call may throw.</summary>
public interface IOtherApps
{
    bool IsInstalled(string packageName);

    void Launch(string packageName);

    /// <summary>Has the store of that package name show the link.</summary>
    void OpenStore(string storePackageName, string link);

    void OpenUrl(string url);
}
