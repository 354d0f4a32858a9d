namespace Velmora.Debugging;

/// <summary>A few commands for developers. Its public methods and its fields appear among the <see cref="DebugCommands"/>.</summary>
public abstract class DeveloperUtility : Component;
