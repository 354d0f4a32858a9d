using Platform;

namespace Halvex.CrossPromo;

/// <summary>Checks the addresses that a server chose, which could otherwise name local files or programs.</summary>
internal static class ExternalAddress
{
    private static readonly string[] StoreSchemes = ["market", "amzn", "samsungapps", "itms-apps"];

    public static bool IsWeb(string? url) => SchemeOf(url) is "http" or "https";

    /// <exception cref="ArgumentException">It is neither a web page nor a page of a store.</exception>
    public static void Open(string url)
    {
        if (!IsWeb(url) && !StoreSchemes.Contains(SchemeOf(url)))
            throw new ArgumentException($"Only web and store addresses are opened, not '{url}'.");

        Phone.Apps.OpenUrl(url);
    }

    /// <summary>Asks for https, except of a server on this machine, which has no certificate and whose traffic goes nowhere.</summary>
    public static string Secured(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback ? url : url.Replace("http://", "https://");

    private static string? SchemeOf(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var address) ? address.Scheme : null;
}
