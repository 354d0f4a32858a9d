using Platform.Records;
using Platform.Views;

namespace Platform.Apps;

/// <summary>Starts no program: a notice says what a phone would have opened, and "Services/apps.log" keeps it.</summary>
public sealed class LocalOtherApps : IOtherApps
{
    private const float NoticeSeconds = 3f;

    private readonly Journal _journal = new("apps");

    /// <summary>Empty, unless a test pretends otherwise.</summary>
    public HashSet<string> Installed { get; } = [];

    public bool IsInstalled(string packageName) => Installed.Contains(packageName);

    public void Launch(string packageName) => Announce("game", packageName);

    public void OpenStore(string storePackageName, string link) => Announce("store", link);

    public void OpenUrl(string url) => Announce("page", url);

    private static string Wrappable(string address) => address.Replace("?", " ?").Replace("&", " &");

    private void Announce(string what, string where)
    {
        _journal.Write(what, where);
        Toast.Show(new Notice($"A phone would open this {what}", Wrappable(where), "Review", NoticeSeconds));
    }
}
