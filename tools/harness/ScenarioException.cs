namespace Harness;

/// <summary>The game did not do what a scenario expected of it.</summary>
public sealed class ScenarioException(string message) : Exception(message);
