/*
 * Routes button presses to a replaceable handler, which the plain empty-slot Init and the callback
 * Init both clear, so a tile must get SetCallback after them to respond.
 */
namespace Velmora.UI.Screens;

/// <summary>A tile that can be pressed.</summary>
public class InteractableItemIconDisplay : ItemIconDisplay
{
    public event Action? OnIconClick;

    public Button Button => IconButton;

    [Authored, Required] protected Button IconButton { get; private set; } = null!;

    public override void Init()
    {
        base.Init();
        DropCallback();
    }

    /// <summary>
    /// The callback is not wired here; MetaItemIconDisplay calls this first and then sets its own
    /// handler.
    /// </summary>
    public override void Init(MetaLoadoutItemDTO dto, Action<string>? callback)
    {
        base.Init(dto, callback);
        DropCallback();
    }

    public virtual void ChangeInteractable(bool interactable) => IconButton.Interactable = interactable;

    /// <summary>Replaces every handler of a press, and makes the tile pressable.</summary>
    public void SetCallback(Action? callback)
    {
        // Null is allowed: the button stays pressable but a press does nothing.
        OnIconClick = callback;
        ChangeInteractable(true);
    }

    public void OnIconPress() => OnIconClick?.Invoke();

    protected override void OnCreated() => IconButton.SetListener(OnIconPress);

    private void DropCallback()
    {
        OnIconClick = null;
        ChangeInteractable(false);
    }
}
