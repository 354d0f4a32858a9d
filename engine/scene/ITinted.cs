namespace Engine;

/// <summary>Something drawn in a colour that can be changed, and so tweened and animated.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
