namespace Velmora.UI.Screens;

/// <summary>The callbacks that wait for a view of some type to open.</summary>
internal sealed class OpenCallbacks<TType> where TType : struct, Enum
{
    private readonly Dictionary<TType, Action> _actions = [];

    /// <summary>The type's callbacks as they are now, or null.</summary>
    public Action? this[TType type] => _actions.GetValueOrDefault(type);

    public void Add(TType type, Action action) => _actions[type] = this[type] + action;

    public void Remove(TType type, Action action)
    {
        if (this[type] - action is { } rest)
            _actions[type] = rest;
        else
            _actions.Remove(type);
    }
}
