namespace Engine.Paths;

/// <summary>Where a distance beyond the end of a path leads.</summary>
public enum PathEnd
{
    /// <summary>On from the start again.</summary>
    Loop,

    /// <summary>Back the way it came.</summary>
    Reverse,

    /// <summary>Nowhere: it stays at the end.</summary>
    Stop,
}
