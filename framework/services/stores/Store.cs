namespace Halvex.StoreVariants;

/// <summary>The store that a build is published in.</summary>
public enum Store
{
    ios,
    google_play,
    amazon,
    samsung,
    huawei,
    xiaomi,
    steam,
    invalid,
}
