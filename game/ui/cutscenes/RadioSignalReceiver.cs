namespace Velmora.Cutscenes;

/// <summary>A timeline signal that carries a radio dialogue.</summary>
public sealed class RadioSignalEmitter : ParameterizedEmitter<RadioConfig>;

/// <summary>Answers the signals that carry a radio dialogue.</summary>
public sealed class RadioSignalReceiver : CustomSignalReceiver<RadioConfig>;
