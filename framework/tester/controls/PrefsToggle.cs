using Engine.Documents;
using Halvex.TesterGUI.Configuration;

namespace Halvex.TesterGUI;

/// <summary>A toggle that is stored under its own title.</summary>
public sealed class PrefsToggle : ToggleNode
{
    public PrefsToggle(string name, bool defaultValue) : base(name)
    {
        var prefs = new BoolParam(name, defaultValue);
        Value = prefs.Value;
        Changed += isOn => prefs.Value = isOn;
    }
}
