namespace Halvex;

/// <summary>The switch that decides whether a programming or configuration error is thrown or only logged.</summary>
public static class Exceptions
{
    private static SmartProperty<string>? _setting;

    /// <summary>Raised with each error that was not thrown.</summary>
    public static event Action<Exception>? WouldThrow;

    /// <summary>Follows "throwExceptions" in the given section, later changes included. Until this call, errors are only logged.</summary>
    public static void Initialize(PropertyTree? diagnosticsConfig) =>
        _setting = diagnosticsConfig?.GetProperty(nameof(DiagnosticsConfig.throwExceptions)) ?? new SmartProperty<string>(bool.TrueString);

    /// <summary>Keeps the switch where it is and stops following the configuration.</summary>
    public static void Deinitialize() => _setting = _setting is null ? null : new SmartProperty<string>(_setting.Value);

    /// <summary>When this returns, the caller goes on as if the failed step had produced nothing.</summary>
    public static void Throw(Exception error)
    {
        if (string.Equals(_setting?.Value, bool.TrueString, StringComparison.OrdinalIgnoreCase))
            throw error;

        WouldThrow?.Invoke(error);
        EngineLog.Error("Exception has not been thrown! " + error.Message);
    }
}
