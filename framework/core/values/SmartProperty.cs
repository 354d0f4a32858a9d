namespace Halvex;

/// <summary>A value whose events fire only when an assignment really changes it.</summary>
public class SmartProperty<T>(T value) : ISmartProperty<T>, ISmartProperty
{
    private T _storedValue = value;

    public SmartProperty() : this(default!)
    {
    }

    public event Action<T>? ValueChanged;
    public event Action<T, T>? ValueChangedFrom;
    public event Action<ISmartProperty>? SmartPropertyValueChanged;

    event Action<ISmartProperty>? ISmartProperty.ValueChanged
    {
        add => SmartPropertyValueChanged += value;
        remove => SmartPropertyValueChanged -= value;
    }

    public virtual T Value
    {
        get => _storedValue;
        set
        {
            var previous = _storedValue;
            if (Update(value))
                SendUpdateEvent(previous);
        }
    }

    /// <summary>The value as an object. Writing it is accepted and changes nothing.</summary>
    public object? ContentObject
    {
        get => _storedValue;
        set { }
    }

    object? ISmartProperty.Value
    {
        get => Value;
        set => Value = (T)value!;
    }

    public static implicit operator T?(SmartProperty<T>? property) => property is null ? default : property.Value;

    public static explicit operator SmartProperty<T>(T value) => new(value);

    /// <summary>Stores a value without announcing it, and tells whether it differed.</summary>
    public bool Update(T value)
    {
        if (EqualityComparer<T>.Default.Equals(_storedValue, value))
            return false;

        _storedValue = value;
        return true;
    }

    /// <summary>Announces a change that <see cref="Update"/> made silently.</summary>
    public void SendUpdateEvent(T oldValue)
    {
        ValueChange();
        ValueChanged?.Invoke(_storedValue);
        ValueChangedFrom?.Invoke(_storedValue, oldValue);
        SmartPropertyValueChanged?.Invoke(this);
    }

    public override string ToString() => _storedValue?.ToString() ?? "null";

    /// <summary>Runs on every change, before any listener hears of it.</summary>
    protected virtual void ValueChange()
    {
    }
}
