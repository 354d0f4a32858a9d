/*
 * Shows the scene as a tree of sections built by reflection. FillContent adds a section per root;
 * opening one calls FillObject, which lists the components and adds unfilled sections for the
 * children, so each opening builds one level. Fields become sliders, toggles or labels by the type
 * of their value, and methods become buttons that run on the live component. Values are read when
 * the section is filled and not followed afterwards.
 */
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;

namespace Halvex.TesterGUI;

/// <summary>The page that browses the scene, changes its components' public fields and calls their methods.</summary>
[DefaultVisibility(false)]
public sealed class BasicInspectorFoldout : ITesterGUIFoldout
{
    /// <summary>
    /// Inherited public members are included; static and private ones are not.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    public string Name => "Basic Inspector";

    public void FillContent(IElementFactory factory)
    {
        foreach (var root in Scene.Roots)
            AddObject(factory, root, prefix: "");
    }

    /// <summary>Adds a section that is filled when it is first opened.</summary>
    private static void AddObject(IElementFactory factory, SceneObject obj, string prefix)
    {
        var section = factory.AddSubFoldout($"{prefix}{obj.Name} ({obj.Children.Count})");
        section.Changed += isOpen =>
        {
            // A filled section has at least the "Active:" toggle, so the empty check keeps a
            // second opening from adding everything again.
            if (isOpen && section.Children.Count == 0)
                FillObject(factory.GetFactory(section), obj);
        };
    }

    private static void FillObject(IElementFactory factory, SceneObject obj)
    {
        factory.AddToggle("Active:", obj.SetActive, obj.IsSwitchedOn);
        var components = factory.GetSubFactory($"[Components on {obj.Name} ({obj.Components.Count})]");
        foreach (var component in obj.Components)
            FillComponent(components.GetSubFactory($"[{component.GetType().Name}] (Component)"), component);
        if (obj.Children.Count > 0)
            factory.AddLabel("Children:");
        foreach (var child in obj.Children)
            AddObject(factory, child, prefix: "- ");
    }

    private static void FillComponent(IElementFactory factory, Component component)
    {
        foreach (var field in component.GetType().GetFields(Members))
            AddField(factory, component, field);
        foreach (var method in component.GetType().GetMethods(Members).Where(IsCommand))
            factory.AddButton(method.Name, method.CreateDelegate<Action>(component));
    }

    /// <summary>
    /// Action takes no argument and returns nothing, so CreateDelegate would throw for a method of
    /// another shape.
    /// </summary>
    private static bool IsCommand(MethodInfo method) =>
        method is { IsGenericMethod: false, Name: not nameof(Component.StopAllRoutines) }
        && method.ReturnType == typeof(void)
        && method.GetParameters().Length == 0;

    private static void AddField(IElementFactory factory, Component component, FieldInfo field)
    {
        switch (field.GetValue(component))
        {
            case float:
                AddSlider(factory, field, value => field.SetValue(component, value));
                break;
            case int:
                // SetValue refuses a float for an int field, hence the cast, which cuts 3.9 to 3.
                AddSlider(factory, field, value => field.SetValue(component, (int)value));
                break;
            case bool isOn:
                factory.AddToggle(field.Name, value => field.SetValue(component, value), isOn);
                break;
            // Also takes null, which leaves nothing after the colon.
            case var value:
                factory.AddLabel($"{field.Name}: {value}");
                break;
        }
    }

    private static void AddSlider(IElementFactory factory, FieldInfo field, Action<float> write)
    {
        var slider = factory.AddSlider(field.Name);
        if (field.GetCustomAttribute<RangeAttribute>() is { } range)
            slider.SetRange(ToFloat(range.Minimum), ToFloat(range.Maximum));
        // Attached after the range is set, so that setup cannot write to the component.
        slider.Changed += write;
    }

    private static float ToFloat(object number) => Convert.ToSingle(number, CultureInfo.InvariantCulture);
}
