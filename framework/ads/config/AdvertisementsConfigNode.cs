using System.Reflection;

namespace Halvex.Advertisements.Configuration;

/// <summary>The settings of all ad units. A configured <see cref="adUnitConfigs"/> replaces the default rows as a whole.</summary>
public sealed class AdvertisementsConfigNode : ConfigNode
{
    public const string ConfigKey = nameof(AdvertisementsConfigNode);
    public const string DefaultSelector = "Halvex.Advertisements.Selectors.VoskaSelector`1";
    public const string DefaultFallbackSelector = "Halvex.Advertisements.Selectors.FirstReadySelector`1";

    /// <summary>Only cross-promotion serves these, so there is nothing to interleave.</summary>
    private static readonly string[] CrossPromoOnlyResults = ["IMoreGamesAdResult", "IEmbeddedSquareAdResult"];

    public List<AdvertisementsAdUnitConfiguration?>? adUnitConfigs;
    public int bannerRefreshTimeMs = 25000;

    /// <summary>How long one provider may take over one prepare.</summary>
    public int timeoutPrepareAfterMs = 10000;

    public bool useDummyProvidersOnDevice;
    public bool destroyBannersOnFocusLost;
    public bool debugProviderStateChanges;

    public AdvertisementsConfigNode() => InitializeTypes();

    /// <summary>The live node; while the framework is stopped, the last one, since ads may still be winding down.</summary>
    public static AdvertisementsConfigNode Current =>
        field = Core.Config?.GetConfigNode<AdvertisementsConfigNode>(ConfigKey) ?? field ?? new AdvertisementsConfigNode();

    public override string Key => ConfigKey;

    public static Type? FindType(string? typeName) => ReflectionUtility.GetTypeIncludingFormerNames(typeName);

    public static Assembly? GetAssemblyByName(string name) =>
        ReflectionUtility.GetAllTypes().Select(type => type.Assembly).Distinct().SingleOrDefault(module => module.GetName().Name == name);

    /// <summary>Adds a default row for every unit that has none.</summary>
    public void InitializeTypes()
    {
        adUnitConfigs ??= [];
        foreach (var resultType in AdvertisementsService.GetAdResultTypes().Where(type => RowOf(type) is null))
        {
            adUnitConfigs.Add(new AdvertisementsAdUnitConfiguration
            {
                adUnitName = AdUnitNameAttribute.NameOf(resultType),
                adUnitResultType = resultType.Name,
                selectorType = CrossPromoOnlyResults.Contains(resultType.Name) ? DefaultFallbackSelector : DefaultSelector,
            });
        }
    }

    public AdvertisementsAdUnitConfiguration GetConfigForAdUnit<T>() where T : IAdResult
    {
        if (RowOf(typeof(T)) is { } row)
            return row;

        Log.Info($"[AdvertisementsConfigNode] No config found for {typeof(T).Name}, default will be used.");
        return new AdvertisementsAdUnitConfiguration();
    }

    /// <inheritdoc cref="GetSelectorTypeForAdUnit(Type)"/>
    public Type? GetSelectorTypeForAdUnit<T>() where T : IAdResult => GetSelectorTypeForAdUnit(typeof(T));

    /// <summary>The type that the unit's row names, which may be anything.</summary>
    /// <exception cref="InvalidOperationException">The unit has no row, or its row names no selector.</exception>
    public Type? GetSelectorTypeForAdUnit(Type type)
    {
        var row = RowOf(type) ?? throw new InvalidOperationException($"No config found for type {type.FullName} in {Key}");
        if (string.IsNullOrEmpty(row.selectorType))
            throw new InvalidOperationException($"No selector type set for type {type.FullName} in {Key}");
        if (FindType(row.selectorType) is { } selector)
            return selector;

        Log.Error($"[Advertisements:GetSelectorTypeForAdUnit] Could not find selector type {row.selectorType}, " +
            $"returning default {DefaultFallbackSelector}");
        return FindType(DefaultFallbackSelector);
    }

    private AdvertisementsAdUnitConfiguration? RowOf(Type resultType) =>
        adUnitConfigs?.Find(row => row?.adUnitResultType == resultType.Name);
}
