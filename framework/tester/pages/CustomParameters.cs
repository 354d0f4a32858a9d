/*
 * Gives testers one slider per tunable parameter found in the scene, writing each change straight
 * back to its component.
 */
namespace Halvex.TesterGUI;

/// <summary>The page with a slider for each <see cref="ICustomParameter"/> in the scene.</summary>
[DefaultVisibility(false)]
public sealed class CustomParameters : ITesterGUIFoldout
{
    public string Name => "Custom Params";

    public void FillContent(IElementFactory factory)
    {
        var parameters = Scene.FindAll<ICustomParameter>();
        if (parameters.Count == 0)
        {
            factory.AddLabel("No custom parameter listeners found \n Add ParameterReceiver to the scene");
            // An empty list hides the content, and the loop below then adds nothing.
            factory.Content.IsDisplayed = false;
        }

        foreach (var parameter in parameters)
        {
            factory.AddLabel($"[{parameter.Owner.Name}] {parameter.ParameterName}");
            var slider = factory.Add(factory.GetSlider("", parameter.Range.Low, parameter.Range.High, parameter.Range.Low));
            slider.StartAt(parameter.Value);
            // Subscribed after StartAt, so placing the slider at the current value writes nothing
            // back.
            slider.Changed += value => parameter.Value = value;
        }
    }
}
