namespace Engine.UI;

/// <summary>Confines the drawing and the touches of its children to its box.</summary>
public class Clip : Element;
