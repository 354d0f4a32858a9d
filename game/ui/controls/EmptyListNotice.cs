namespace Velmora.UI.Controls;

/// <summary>Shows a label in place of a list that has nothing in it.</summary>
public sealed class EmptyListNotice : Component
{
    /// <summary>The parent of the list's entries.</summary>
    [Authored, Required] private SceneObject _list = null!;
    [Authored, Required] private Label _notice = null!;

    protected override void OnLateFrame() => _notice.Enabled = _list.Children.Count == 0;
}
