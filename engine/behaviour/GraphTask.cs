namespace Engine.Behaviour;

/// <summary>A building block of a graph. Each runner works on shallow copies, so a task may keep working state in its fields.</summary>
public abstract class GraphTask
{
    /// <summary>The runner that this copy belongs to.</summary>
    protected GraphRunner Runner { get; private set; } = null!;

    internal static T[] CopyAll<T>(IEnumerable<T> tasks, GraphRunner runner)
        where T : GraphTask => [.. tasks.Select(task => (T)task.CopyFor(runner))];

    private GraphTask CopyFor(GraphRunner runner)
    {
        var copy = (GraphTask)MemberwiseClone();
        copy.Runner = runner;
        return copy;
    }
}
