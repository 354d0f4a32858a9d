namespace Engine.UI;

/// <summary>A component that lives in a <see cref="UI.Box"/>.</summary>
public abstract class Element : Component
{
    public Box Box => Owner.Box();
}
