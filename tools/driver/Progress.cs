namespace Driver;

/// <summary>How far the player of a prepared save has come.</summary>
public enum Progress
{
    /// <summary>Has just finished the tutorial: starting gear, repaired buildings, empty pockets.</summary>
    AfterTutorial,

    /// <summary>Has won the first two worlds on Easy, and has some money and spare items.</summary>
    MidGame,

    /// <summary>Has won everything and owns the best gear, plenty of everything, and 300 items.</summary>
    LateGame,
}
