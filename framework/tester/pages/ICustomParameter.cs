namespace Halvex.TesterGUI;

/// <summary>A number that a component offers testers to tune.</summary>
public interface ICustomParameter
{
    string ParameterName { get; }
    float Value { get; set; }
    (float Low, float High) Range { get; }
    SceneObject Owner { get; }
}
