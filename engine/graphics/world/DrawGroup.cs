namespace Engine.Graphics;

/// <summary>
/// Keeps the renderers on and below its object together: they are sorted among themselves and take one place in the world.
/// </summary>
public sealed class DrawGroup : SortedComponent;
