using System.Text.Json;
using System.Text.RegularExpressions;
using Platform.Records;

namespace Platform.WebViews;

/// <summary>
/// As much of a page as can be shown without rendering HTML: the file that the application gave it, and the games that it lists in
/// a JSON script element with the id "games". The page itself can name no file.
/// </summary>
internal sealed partial record AdPage(string? AssetPath, IReadOnlyList<PromotedGame> Games)
{
    private const string FileScheme = "file://";
    private const int MostGames = 50;

    [GeneratedRegex("""<script[^>]*\sid="games"[^>]*>(.*?)</script>""", RegexOptions.Singleline | RegexOptions.NonBacktracking)]
    private static partial Regex GameList { get; }

    /// <returns>Null when the page or its file is missing, or makes no sense.</returns>
    public static AdPage? Read(string pagePath, string replacements)
    {
        if (ServiceFiles.ReadText(pagePath) is not { } html)
            return null;

        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, string>>(replacements) ?? [];
            var leftOut = map.GetValueOrDefault(PagePlaceholders.LeftOutGames, "").Split(',', StringSplitOptions.TrimEntries);
            var page = new AdPage(
                map.TryGetValue(PagePlaceholders.Asset, out var address) ? PathOf(address) : null,
                [.. GamesOf(html).Where(game => !leftOut.Contains(game.PlatformId)).Take(MostGames)]);
            return page.AssetPath is null || File.Exists(page.AssetPath) ? page : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static IEnumerable<PromotedGame> GamesOf(string html) => GameList.Match(html) is { Success: true } list
        ? (JsonSerializer.Deserialize<PromotedGame?[]>(list.Groups[1].Value, JsonSerializerOptions.Web) ?? []).OfType<PromotedGame>()
        : [];

    /// <summary>A banner's address is the path as it stands; the others are escaped.</summary>
    private static string PathOf(string address)
    {
        var plain = address.StartsWith(FileScheme, StringComparison.Ordinal) ? address[FileScheme.Length..] : address;
        return !File.Exists(plain) && Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri.LocalPath : plain;
    }
}

/// <summary>One game of a page.</summary>
/// <param name="Icon">A picture file, in base 64 on the page.</param>
/// <param name="Clicks">In a split ad, the game's own tracking addresses; likewise <paramref name="Impressions"/>.</param>
internal sealed record PromotedGame(
    string? PlatformId, string? Name, string? Tagline, byte[]? Icon, string[]? Clicks, string[]? Impressions);
