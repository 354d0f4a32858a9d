using Halvex.CrossPromo.WaterfallSource;
using Platform.WebViews;

namespace Halvex.CrossPromo;

/// <summary>The JSON that tells a web view which texts of a page to replace, and with what.</summary>
internal static class ReplacementMap
{
    /// <param name="videoPath">Empty for a page that needs no video.</param>
    public static string ForFullscreen(string videoPath)
    {
        Dictionary<string, string> map = [];
        if (videoPath.Length > 0)
            map[PagePlaceholders.Asset] = new Uri(videoPath).AbsoluteUri;
        map[CrossPromoConfigNode.VideoPauseJsCallString] = "\n";
        map[PagePlaceholders.PlatformName] = CrossPromoWaterfallSourceUtils.IsIos ? "ios" : "googlePlay";
        return Json.SerializeToString(map);
    }

    public static string ForBanner(string picturePath) => Single(PagePlaceholders.Asset, FileUtility.FileProtocol + picturePath);

    public static string ForMoreGames(IEnumerable<string> installedGames) =>
        Single(PagePlaceholders.LeftOutGames, string.Join(", ", installedGames));

    private static string Single(string placeholder, string value) =>
        Json.SerializeToString(new Dictionary<string, string> { [placeholder] = value });
}
