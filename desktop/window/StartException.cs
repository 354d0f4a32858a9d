namespace Desktop;

/// <summary>This machine cannot run the game as things stand; the message tells the player why.</summary>
public sealed class StartException(string reason, Exception? cause = null) : Exception(reason, cause);
