/*
 * Turns game moments into named events with text parameters and sends each one to DevToDev and
 * Firebase. The public methods gather the parameters, and SendCustomEvent hands them to one sender
 * per back end, each under its own Guard. Wave and purchase events read the run's state from
 * static controllers, so the moment of the call decides what is reported. Initialize starts both
 * back ends and also hooks the ad manager to its video events.
 */
using Halvex.Firebase;
using Newtonsoft.Json;
using Platform;
using Parameter = Velmora.Core.Infrastructure.Analytics.CustomEventParameterType;

namespace Velmora.Core.Infrastructure.Analytics;

/// <summary>Reports the game's events to both analytics back ends. One that fails is logged and never stops the game.</summary>
public static class AnalyticsManager
{
    public static void Initialize()
    {
        // Separate guards let the second back end start even if the first one threw.
        Guard.Run(FirebaseHandler.Initialize);
        Guard.Run(DevToDevHandler.Initialize);
        AdsManager.Initialize();
    }

    public static void WaveStarted() => SendCustomEvent(CustomEventType.WaveStarted, RunParameters());

    public static void WaveCompleted() => SendCustomEvent(CustomEventType.WaveCompleted, RunParameters());

    public static void WaveFailed() => SendCustomEvent(CustomEventType.WaveFailed, RunParameters());

    /// <summary>
    /// The currency balance is read during this call, so calling it before or after the price is
    /// taken changes the reported figure. Four values of the offer come first, then the five of the
    /// run.
    /// </summary>
    public static void PostwaveItemBought(WaveBuyable offer) => SendCustomEvent(CustomEventType.PostwaveItemBought,
    [
        new(Parameter.ItemID, offer.Data.ID),
        new(Parameter.ItemType, offer.Data.ItemType),
        new(Parameter.ItemPrice, offer.Price),
        new(Parameter.ItemRarity, offer.Rarity),
        .. RunParameters(),
    ]);

    public static void ComicShown(string comicId, int slideIndex) => SendComicEvent(CustomEventType.ComicShown, comicId, slideIndex);

    public static void ComicSeen(string comicId, int slideIndex) => SendComicEvent(CustomEventType.ComicSeen, comicId, slideIndex);

    public static void CharacterCreationOptionPicked(string optionType, string optionValue) =>
        SendCustomEvent(CustomEventType.CharacterCreationOptionPicked,
            [new(Parameter.CharacterCreationOptionType, optionType), new(Parameter.CharacterCreationOptionValue, optionValue)]);

    public static void CharacterCreated(PlayerCreationData data) => SendCustomEvent(CustomEventType.CharacterCreated,
    [
        new(Parameter.BodyType, data.BodyType),
        new(Parameter.ApparelType, data.Apparel),
        new(Parameter.WeaponType, data.Weapon),
        new(Parameter.Name, data.Name),
    ]);

    public static void SendCustomEvent(CustomEventType eventType, CustomParameter[] parameters)
    {
        Guard.Run(() => SendCustomDevToDevEvent(eventType.ToString(), parameters));
        Guard.Run(() => SendCustomFirebaseEvent(eventType.ToString(), parameters));
    }

    /// <summary>The run's items as a JSON list of ids and rarities.</summary>
    public static string GetLoadoutString()
    {
        EngineLog.Warning("[AnalyticsManager] Serializing loadout");
        foreach (var item in LoadoutController.Items)
            EngineLog.Warning($"[AnalyticsManager] Loadout Item. ID: {item.ID}");

        // Each pair becomes an object with Key and Value: an item with id x and rarity y gives
        // {"Key":x,"Value":"y"}, and an empty loadout gives [].
        var text = JsonConvert.SerializeObject(LoadoutController.Items.Select(item => KeyValuePair.Create(item.ID, $"{item.Rarity}")));
        EngineLog.Warning($"[AnalyticsManager] Serialized loadout. String: {text}");
        return text;
    }

    /// <summary>
    /// Serializes the loadout afresh for each event, which also writes the log lines of
    /// GetLoadoutString.
    /// </summary>
    private static CustomParameter[] RunParameters() =>
    [
        new(Parameter.WorldIndex, LevelController.CurrentWorldIndex),
        new(Parameter.LevelIndex, LevelController.CurrentLevelIndex),
        new(Parameter.WaveIndex, WaveController.CurrentWaveIndex),
        new(Parameter.WaveCurrencyBalance, WaveCurrencyController.CurrentCurrencyAmount),
        new(Parameter.LoadoutString, GetLoadoutString()),
    ];

    private static void SendComicEvent(CustomEventType eventType, string comicId, int slideIndex) =>
        SendCustomEvent(eventType, [new(Parameter.ComicID, comicId), new(Parameter.ComicSlideIndex, slideIndex)]);

    private static void SendCustomDevToDevEvent(string eventName, CustomParameter[] parameters) =>
        Phone.GameAnalytics.LogEvent(
            eventName, [.. parameters.Select(entry => KeyValuePair.Create($"{entry.ParameterType}", entry.Value))]);

    /// <summary>The attribution back end takes no custom events from this game.</summary>
    private static void SendCustomAppsFlyerEvent(string eventName, CustomParameter[] parameters)
    {
    }

    private static void SendCustomFirebaseEvent(string eventName, CustomParameter[] parameters)
    {
        Dictionary<string, object?> values = [];
        // A parameter type given twice keeps only its last value here, while the list built for
        // DevToDev carries both.
        foreach (var (type, value) in parameters)
            values[type.ToString()] = value;
        // The global prefix is needed because plain Core would mean the Velmora.Core namespace
        // here. With no Firebase service registered, the event is skipped for this back end
        // without an error.
        global::Core.GetService<IFirebaseService>()?.LogEvent(eventName, values);
    }
}
