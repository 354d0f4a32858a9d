namespace Engine;

/// <summary>What the engine takes from whoever starts it.</summary>
/// <param name="DataFolder">The folder of the player's files; it is created when missing.</param>
public sealed record RuntimeOptions(string DataFolder)
{
    /// <summary>The seed of <see cref="Dice"/>; a random one when absent.</summary>
    public int? Seed { get; init; }

    /// <summary>The source of <see cref="WallClock"/>.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Whether this is a developer's run.</summary>
    public bool IsDebug { get; init; }
}
