namespace Engine.Behaviour;

/// <summary>A question that a transition asks.</summary>
public abstract class GraphCondition : GraphTask
{
    public abstract bool IsMet();
}
