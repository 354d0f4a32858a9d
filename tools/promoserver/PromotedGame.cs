namespace Promo;

/// <summary>A game that does not exist. Its picture is "games/KEY.svg".</summary>
public sealed record PromotedGame(string Key, string Name, string Tagline)
{
    public static IReadOnlyList<PromotedGame> All { get; } =
    [
        new("moth", "Moonmoth Mail", "Deliver every letter before dawn."),
        new("turnip", "Admiral Turnip", "Rule the seven soups."),
        new("kettle", "Kettle Golem", "Build up steam. Then let it out."),
    ];

    public string PackageName => "com.zintara." + Key;
}
