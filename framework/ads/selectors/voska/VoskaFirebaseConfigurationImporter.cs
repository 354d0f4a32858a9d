using System.Globalization;
using Halvex.Firebase;

namespace Halvex.Advertisements.Selectors;

/// <summary>Writes the remote values for one unit into the settings that its selector reads. An unusable value changes nothing.</summary>
public sealed class VoskaFirebaseConfigurationImporter<T> where T : class, IAdResult
{
    /// <summary>True from the start of an import until its fetch has succeeded or failed.</summary>
    public bool isWaitingForFirebaseConfig;

    /// <summary>The unit's name, which is part of each of its remote keys.</summary>
    private readonly string _unit = AdUnitNameAttribute.NameOf(typeof(T));

    private string Tag => $"[{GetType().Name}]";

    public void ImportConfig(VoskaSelectorConfigNode configNode)
    {
        if (configNode.GetAdUnitConfig<T>() is not { } settings)
        {
            Log.Info($"{Tag} AdUnitConfig is null.");
            return;
        }

        if (Core.GetService<IFirebaseRemoteConfigService>() is not { } remote)
            return;

        isWaitingForFirebaseConfig = true;
        if (remote.IsRemoteConfigInitialized)
            Fetch(remote, settings);
        else
            remote.FirebaseRemoteConfigInitializedSuccessful += () => Fetch(remote, settings);
    }

    private void Fetch(IFirebaseRemoteConfigService remote, VoskaSelectorAdUnitConfig settings)
    {
        isWaitingForFirebaseConfig = true;
        remote.FetchRemoteConfig(values => Apply(values, settings), () => isWaitingForFirebaseConfig = false);
    }

    private void Apply(IReadOnlyDictionary<string, string> values, VoskaSelectorAdUnitConfig settings)
    {
        Log.Info($"{Tag} RemoteConfig fetched.");
        if (typeof(T) != typeof(IBannerAdResult) && values.TryGetValue($"Cp{_unit}PossibleFirst", out var possibleFirst))
            settings.crossPromoPossibleFirst = bool.TrueString.Equals(possibleFirst, StringComparison.OrdinalIgnoreCase);
        if (ReadInteger(values, "MaxNumber") is { } cap)
            settings.crossPromoMaxNumber = cap;
        if (ReadInteger(values, "Interval") is { } interval)
        {
            settings.cpAdInterval = interval;
            Log.Info($"{Tag} CrossPromoAdInterval set from firebase for {typeof(T).Name} {interval}.");
        }

        var thresholdText = values.GetValueOrDefault($"Mediation{_unit}RevenueThreshold");
        if (double.TryParse(thresholdText, NumberStyles.Float, CultureInfo.InvariantCulture, out var threshold))
            settings.revenueThreshold = threshold;
        isWaitingForFirebaseConfig = false;
    }

    /// <summary>The older "Tulm" key counts only where the newer one is absent, not where it is unusable.</summary>
    private int? ReadInteger(IReadOnlyDictionary<string, string> values, string setting)
    {
        var text = values.GetValueOrDefault($"CP{_unit}{setting}") ?? values.GetValueOrDefault($"Tulm{_unit}{setting}");
        return int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}
