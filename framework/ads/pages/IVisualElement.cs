using Engine.Documents;

namespace Halvex.TesterGUI.Advertisements;

/// <summary>A part of a tester page that builds its own controls.</summary>
public interface IVisualElement
{
    Node GetVisualElement();
}
