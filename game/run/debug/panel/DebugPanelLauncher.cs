namespace Velmora.Debugging;

/// <summary>Opens and closes the debug panel on the debug key, in a debug launch only.</summary>
public sealed class DebugPanelLauncher : Component
{
    private SceneObject? _panel;

    protected override void OnCreated() => Enabled = App.IsDebug;

    protected override void OnFrame()
    {
        if (!Keys.WasPressed(Key.Debug))
            return;

        _panel ??= Scene.Instantiate(Content.Load<SceneObject>("Debug/Panel"), null);
        _panel.SetActive(!_panel.IsSwitchedOn);
    }
}
