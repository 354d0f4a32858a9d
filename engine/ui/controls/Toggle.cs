namespace Engine.UI;

/// <summary>A control that a click turns on or off.</summary>
public class Toggle : Control, IPointerClick
{
    [Authored] private bool _isOn;

    /// <summary>Shown only while the toggle is on.</summary>
    [Authored] private SceneObject? _whenOn;

    /// <summary>Shown only while the toggle is off.</summary>
    [Authored] private SceneObject? _whenOff;

    /// <summary>The toggles of which only one is on at a time.</summary>
    [Authored] private ToggleGroup? _group;

    /// <summary>What a change calls, before the listeners added by code.</summary>
    [Authored] private List<AuthoredCall> _onChange = [];

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notifies: true);
    }

    public void SetQuietly(bool isOn) => Set(isOn, notifies: false);

    /// <summary>Removes the listeners added by code; the authored calls stay.</summary>
    public void ClearListeners() => Changed = null;

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (Responds && !(_isOn && _group is { AllowNone: false }))
            IsOn = !_isOn;
    }

    protected override void OnCreated()
    {
        _group?.Join(this);
        ShowState();
    }

    protected override void OnDestroyed() => _group?.Leave(this);

    internal void Set(bool isOn, bool notifies)
    {
        if (isOn == _isOn)
            return;

        _isOn = isOn;
        ShowState();
        if (isOn)
            _group?.TurnOffAllBut(this, notifies);
        if (!notifies)
            return;

        foreach (var call in _onChange)
            call.Invoke(Owner);
        Changed?.Invoke(isOn);
    }

    private void ShowState()
    {
        _whenOn?.SetActive(_isOn);
        _whenOff?.SetActive(!_isOn);
    }
}
