namespace Engine.Animation;

/// <summary>A component that hears the signals of the track bound to its object.</summary>
public interface ISignalReceiver
{
    void OnSignal(SignalMarker marker);
}

/// <summary>Answers a timeline's signals with authored calls.</summary>
public sealed class SignalReceiver : Component, ISignalReceiver
{
    /// <summary>The calls for each signal's name.</summary>
    [Authored] private Dictionary<string, List<AuthoredCall>> _reactions = [];

    public void OnSignal(SignalMarker marker) => _reactions.GetValueOrDefault(marker.Signal)?.ForEach(call => call.Invoke(Owner));
}
