namespace Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClick
{
    /// <summary>What a click calls, before the listeners added by code.</summary>
    [Authored] private List<AuthoredCall> _onClick = [];

    public event Action? Clicked;

    /// <summary>Raises the click, even when the button is hidden, disabled or not interactable.</summary>
    public void Click()
    {
        var listeners = Clicked;
        foreach (var call in _onClick)
            call.Invoke(Owner);
        listeners?.Invoke();
    }

    /// <summary>Replaces the listeners added by code.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (Responds)
            Click();
    }
}
