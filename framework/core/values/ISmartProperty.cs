namespace Halvex;

/// <summary>Announces every new value of something.</summary>
public interface IContentUpdateNotifier<out T>
{
    event Action<T>? ValueChanged;
}

/// <summary>An observable value that can only be read.</summary>
public interface IReadonlySmartProperty<out T> : IContentUpdateNotifier<T>
{
    T Value { get; }
}

/// <summary>An observable value whose type the caller does not know.</summary>
public interface ISmartProperty
{
    event Action<ISmartProperty>? ValueChanged;

    object? Value { get; set; }
}

/// <summary>An observable value.</summary>
public interface ISmartProperty<T> : IReadonlySmartProperty<T>
{
    /// <summary>Raised with the new value, then the previous one.</summary>
    event Action<T, T>? ValueChangedFrom;

    new T Value { get; set; }
}
