namespace Engine;

/// <summary>A fault in authored content. The message begins with its file and line.</summary>
public sealed class ContentException(ContentLocation location, string problem) : Exception($"{location}: {problem}")
{
    public ContentLocation Location => location;
    public string Problem => problem;
}

/// <summary>A line of a content file.</summary>
public readonly record struct ContentLocation(string? File, int Line)
{
    public ContentException Error(string problem) => new(this, problem);

    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File ?? "(code)";
}
