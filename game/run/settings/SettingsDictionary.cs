namespace Velmora.Settings;

/// <summary>One setting and its value.</summary>
[Authored]
public abstract class SettingContainer<TType, TValue> where TType : struct, Enum
{
    public TType Type;
    public TValue? Value;
}

/// <summary>An authored list of settings of one kind of value. The first entry of a setting wins; a missing one is added on use.</summary>
[Authored]
public abstract class SettingsDictionary<TType, TValue, TContainer>
    where TType : struct, Enum
    where TContainer : SettingContainer<TType, TValue>, new()
{
    public List<TContainer> Containers = [];

    public TValue? GetValue(TType type) => FindOrAdd(type).Value;

    public void SetValue(TType type, TValue? value) => FindOrAdd(type).Value = value;

    public bool ContainsKey(TType type) => Find(type) is not null;

    private TContainer FindOrAdd(TType type)
    {
        if (Find(type) is { } existing)
            return existing;

        var added = new TContainer { Type = type };
        Containers.Add(added);
        return added;
    }

    private TContainer? Find(TType type)
    {
        foreach (var container in Containers)
        {
            if (EqualityComparer<TType>.Default.Equals(container.Type, type))
                return container;
        }

        return null;
    }
}
