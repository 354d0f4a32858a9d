namespace Velmora.Cutscenes;

/// <summary>A timeline signal that carries a value.</summary>
public abstract class ParameterizedEmitter<T> : SignalMarker
{
    [Authored, Required] public T Parameter { get; private set; } = default!;
}

/// <summary>The calls that answer one signal.</summary>
[Authored]
public sealed class SignalAssetEventPair
{
    /// <summary>The signal's name.</summary>
    public string SignalAsset { get; set; } = "";

    /// <summary>Each takes the signal's value as its argument.</summary>
    public List<AuthoredCall> Events { get; set; } = [];
}

/// <summary>Hands the value of a timeline signal to the calls that are paired with it.</summary>
public abstract class CustomSignalReceiver<T> : Component, ISignalReceiver
{
    [Authored] private SignalAssetEventPair[] _signalAssetEventPairs = [];

    public void OnSignal(SignalMarker marker)
    {
        if (marker is not ParameterizedEmitter<T> emitter)
            return;

        foreach (var pair in _signalAssetEventPairs.Where(pair => pair.SignalAsset == emitter.Signal))
            pair.Events.ForEach(call => call.InvokeWith(emitter.Parameter, Owner));
    }
}
