namespace Velmora.Core.Attention;

/// <summary>Passes messages on to the badges, keeps the last of each source for latecomers, and lights parents of lit badges.</summary>
public static class AttentionController
{
    private static readonly HashSet<AttentionIndicator> _indicators = [];
    private static readonly OrderedDictionary<AttentionDataType, AttentionData> _cachedAttentionData = [];

    public static event Action<AttentionData>? OnAttentionDataUpdate;

    public static void Initialize()
    {
        AttentionIndicator.OnIndicatorCreated += RegisterIndicator;
        AttentionIndicator.OnActiveStatusChanged += OnIndicatorStatusChanged;
    }

    public static void SendAttentionData(AttentionData message)
    {
        _cachedAttentionData[message.AttentionDataType] = message;
        EngineLog.Info($"[AttentionController] AttentionSource type: {message.AttentionDataType}");
        OnAttentionDataUpdate?.Invoke(message);
    }

    /// <summary>The last message of a source; for Any, that of the source which spoke first.</summary>
    public static AttentionData? GetCachedAttentionData(AttentionDataType type)
    {
        var message = type == AttentionDataType.Any
            ? _cachedAttentionData.Values.FirstOrDefault()
            : _cachedAttentionData.GetValueOrDefault(type);
        if (message is null)
            EngineLog.Warning($"[AttentionController] Couldn't find attention data of type: {type}");
        return message;
    }

    public static void RegisterIndicator(AttentionIndicator indicator) => _indicators.Add(indicator);

    public static void UnregisterIndicator(AttentionIndicator indicator) => _indicators.Remove(indicator);

    public static List<AttentionIndicator> GetChildIndicators(AttentionIndicator parent) =>
        [.. _indicators.Where(badge => badge.Parent == parent)];

    private static void OnIndicatorStatusChanged(AttentionIndicator indicator, bool isOn)
    {
        if (indicator.Parent is not { } parent)
            return;

        // Hiding a parent that is dark already still passes the change on, so that it reaches the grandparent.
        if (isOn || !HasLitChild(parent))
            parent.SetIndicatorVisibility(isOn);
    }

    private static bool HasLitChild(AttentionIndicator parent) => _indicators.Any(badge => badge.IsActivated && badge.Parent == parent);
}
