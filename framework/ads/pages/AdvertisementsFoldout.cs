using Halvex.TesterGUI;
using Halvex.TesterGUI.Advertisements;

namespace Halvex.Advertisements.TesterGUI;

/// <summary>The tester page with one panel for each ad unit, whether or not the unit has a controller.</summary>
public sealed class AdvertisementsFoldout : ITesterGUIFoldout
{
    public string Name => "Advertisements Tester";

    public void FillContent(IElementFactory factory)
    {
        factory.AddLabel("Available ad units:");
        foreach (var resultType in AdvertisementsService.GetAdResultTypes())
        {
            var panelType = typeof(TesterGUIAdUnitTester<>).MakeGenericType(resultType);
            if (ReflectionUtility.CreateInstance(panelType, factory, AdUnitNameAttribute.NameOf(resultType)) is IVisualElement panel)
                factory.Add(panel.GetVisualElement());
        }
    }
}
